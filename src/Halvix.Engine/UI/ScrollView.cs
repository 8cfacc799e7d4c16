namespace Halvix.Engine.UI;

/// <summary>Moves a taller rectangle up and down behind its own, by drag with inertia and by the wheel.</summary>
public sealed class ScrollView : PointerArea, IScrollHandler
{
    private const float FRICTION = 5;
    private const float WHEEL_STEP = 110;
    private const float RESTING_SPEED = 6;
    private const float VELOCITY_SMOOTHING = 0.4f;

    private float velocity;
    private bool isDragging;

    /// <summary>A child that hangs by its top edge from this rectangle's top.</summary>
    public required Transform Content { get; init; }

    /// <summary>A child of a track, stretched over the part of the track that is in view.</summary>
    public SceneObject? Thumb { get; init; }

    /// <summary>Whether the player may scroll.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>0 shows the bottom of the content, 1 its top.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? 1 - (Offset / Range) : 1;
        set
        {
            velocity = 0;
            Offset = (1 - value) * Range;
        }
    }

    private float Range => Math.Max(0, Content.Size.Y - Transform.Size.Y);

    private float Offset
    {
        get => Content.LocalPosition.Y;
        set => Content.LocalPosition = Content.LocalPosition with { Y = Math.Clamp(value, 0, Range) };
    }

    public override void OnPointerDown() => velocity = 0;

    public void OnBeginDrag() => (isDragging, velocity) = (true, 0);

    public void OnDrag(Vector2 movement)
    {
        if (Vertical && Time.DeltaTime > 0)
        {
            Offset += movement.Y;
            velocity = float.Lerp(velocity, movement.Y / Time.DeltaTime, VELOCITY_SMOOTHING);
        }
    }

    public void OnEndDrag() => isDragging = false;

    // Friction stops a glide after its speed divided by the friction, so each notch adds exactly one step.
    public void OnWheel(float notches) => velocity -= notches * WHEEL_STEP * FRICTION;

    protected override void Update()
    {
        if (!Vertical || Math.Abs(velocity) < RESTING_SPEED)
        {
            velocity = 0;
        }

        if (!isDragging)
        {
            var kept = MathF.Exp(-FRICTION * Time.DeltaTime);
            var wanted = Offset + (velocity * (1 - kept) / FRICTION);
            Offset = wanted;
            velocity = Offset == wanted ? velocity * kept : 0;
        }

        if (Thumb is not null)
        {
            var hidden = Range > 0 ? Range / Content.Size.Y : 0;
            Thumb.SetActive(hidden > 0);
            Thumb.Transform.AnchorMin = new Vector2(0, NormalizedPosition * hidden);
            Thumb.Transform.AnchorMax = new Vector2(1, 1 - ((1 - NormalizedPosition) * hidden));
        }
    }

    protected override void OnDisabled() => (isDragging, velocity) = (false, 0);
}
