namespace Halvix.Engine.Physics;

/// <summary>A run's live colliders and bodies. Bodies are swept along their whole path, so no speed skips a contact.</summary>
internal sealed class PhysicsWorld
{
    private const int MAX_BOUNCES_PER_FRAME = 3;

    private readonly List<(Collider2D Mover, Collider2D Other, float Time)> begun = [];

    // Sorted out once a step, in the order of the colliders, so that each body looks only at those it can meet.
    private readonly List<Collider2D> solids = [];
    private readonly List<Collider2D> triggers = [];

    // A collider that no body carries stays where it is for the whole step, so its shape is worked out only once.
    private readonly List<Shape?> solidShapes = [];
    private readonly List<Shape?> triggerShapes = [];

    // Where the parents that no body carries lie, for the step: the coins of one stream share theirs. A few are kept,
    // looked for by identity, which costs less than hashing an object; a body under yet another parent places its own.
    private readonly (SceneObject Parent, ParentPlacement Placement)[] steadyParents = new (SceneObject, ParentPlacement)[8];
    private int steadyCount;
    private List<(Collider2D, Collider2D)> touching = [];
    private List<(Collider2D, Collider2D)> touchedBefore = [];

    public List<BoxCollider> Boxes { get; } = [];

    public List<Collider2D> Colliders { get; } = [];

    public List<Body2D> Bodies { get; } = [];

    public void Remove(Collider2D collider)
    {
        Colliders.Remove(collider);
        touching.RemoveAll(pair => pair.Item1 == collider || pair.Item2 == collider);
    }

    public void Step(float seconds)
    {
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        begun.Clear();
        solids.Clear();
        triggers.Clear();
        solidShapes.Clear();
        triggerShapes.Clear();
        Array.Clear(steadyParents, 0, steadyCount);
        steadyCount = 0;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger)
            {
                triggers.Add(collider);
                triggerShapes.Add(null);
            }
            else if (collider.SceneObject.Body is null)
            {
                solids.Add(collider);
                solidShapes.Add(null);
            }
        }

        foreach (var body in Bodies)
        {
            // Half the pull before the move and half after gives the same arc at any frame rate.
            var halfPull = Physics2D.Gravity * (body.GravityScale * seconds / 2);
            body.Velocity += halfPull;
            Move(body, seconds);
            body.Velocity += halfPull;
        }

        begun.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        foreach (var (mover, other, _) in begun)
        {
            // Both sides hear of a contact, even when the first to hear hides itself.
            if (mover.IsLive && other.IsLive)
            {
                Notify(mover, other);
                Notify(other, mover);
            }
        }
    }

    private static void Notify(Collider2D collider, Collider2D other)
    {
        foreach (var component in collider.SceneObject.Components)
        {
            if (component.Enabled && component is ITriggerListener listener)
            {
                Guard.Run((listener, other), static contact => contact.listener.OnTriggerEnter(contact.other));
            }
        }
    }

    // A plain loop over the components, which the step runs for every body, in place of the generic lookup.
    private static Collider2D? FirstCollider(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Collider2D collider)
            {
                return collider;
            }
        }

        return null;
    }

    private static bool Holds(List<(Collider2D, Collider2D)> pairs, Collider2D a, Collider2D b) =>
        pairs.Contains((a, b)) || pairs.Contains((b, a));

    private void Move(Body2D body, float seconds)
    {
        if (FirstCollider(body.SceneObject) is not { IsLive: true } collider)
        {
            body.Transform.Position += body.Velocity * seconds;
            return;
        }

        // Only the body moves during its own move, so its parent is placed once for all its bounces.
        var place = body.Transform;
        var parent = PlaceParentOf(body);
        var elapsed = 0f;
        for (var bounces = 0; bounces <= MAX_BOUNCES_PER_FRAME; bounces++)
        {
            var shape = collider.ShapeUnder(place.LocalToWorldUnder(parent));
            var (fraction, normal) = FindObstacle(collider, shape, body.Velocity * (seconds - elapsed));
            var leg = (seconds - elapsed) * fraction;
            NoteContacts(collider, shape, body.Velocity * leg, elapsed, leg);
            place.MoveInWorld(parent, body.Velocity * leg);
            if (normal == default)
            {
                return;
            }

            body.Velocity -= normal * (Vector2.Dot(body.Velocity, normal) * (1 + body.Bounciness));
            elapsed += leg;
        }
    }

    private (float Fraction, Vector2 Normal) FindObstacle(Collider2D mover, in Shape shape, Vector2 path)
    {
        (float Fraction, Vector2 Normal) first = (1, default);
        if (mover.IsTrigger)
        {
            // A trigger passes through everything.
            return first;
        }

        for (var i = 0; i < solids.Count; i++)
        {
            var other = solids[i];
            if (mover.CanMeet(other)
                && ShapeOf(other, solidShapes, i).GrownBy(shape) is var reach
                && reach.MayTouch(shape.Center, path)
                && reach.Cast(shape.Center, path, out var fraction, out var normal)
                && fraction < first.Fraction && Vector2.Dot(normal, path) < -1e-6f)
            {
                first = (fraction, normal);
            }
        }

        return first;
    }

    private void NoteContacts(Collider2D mover, in Shape shape, Vector2 path, float startTime, float duration)
    {
        var others = mover.IsTrigger ? Colliders : triggers;
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            if (mover.CanMeet(other)
                && (mover.IsTrigger ? other.WorldShape : ShapeOf(other, triggerShapes, i)).GrownBy(shape) is var reach
                && reach.MayTouch(shape.Center, path)
                && reach.Cast(shape.Center, path, out var fraction, out _)
                && !Holds(touching, mover, other))
            {
                touching.Add((mover, other));
                if (!Holds(touchedBefore, mover, other))
                {
                    begun.Add((mover, other, startTime + (duration * fraction)));
                }
            }
        }
    }

    /// <summary>Where the body's parent lies: worked out once a step for a parent that no body carries.</summary>
    private ParentPlacement PlaceParentOf(Body2D body)
    {
        if (body.SceneObject.Parent is not { } parent)
        {
            return body.Transform.PlaceParent();
        }

        for (var i = 0; i < steadyCount; i++)
        {
            if (steadyParents[i].Parent == parent)
            {
                return steadyParents[i].Placement;
            }
        }

        var placement = body.Transform.PlaceParent();
        if (steadyCount < steadyParents.Length && !IsCarried(parent))
        {
            steadyParents[steadyCount++] = (parent, placement);
        }

        return placement;
    }

    private static Shape ShapeOf(Collider2D collider, List<Shape?> kept, int index)
    {
        if (kept[index] is { } shape)
        {
            return shape;
        }

        shape = collider.WorldShape;
        if (!IsCarried(collider.SceneObject))
        {
            kept[index] = shape;
        }

        return shape;
    }

    /// <summary>Whether a body moves this object or one it hangs from, which moves it too.</summary>
    private static bool IsCarried(SceneObject node)
    {
        for (SceneObject? each = node; each is not null; each = each.Parent)
        {
            // The live bodies are those of the step, and only an object with a body can hold one.
            if (each.Body is not null && HoldsLiveBody(each))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HoldsLiveBody(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Body2D { IsLive: true })
            {
                return true;
            }
        }

        return false;
    }
}
