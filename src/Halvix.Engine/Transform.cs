using Halvix.Engine.Motion;

namespace Halvix.Engine;

/// <summary>
/// Where an object is: a rectangle hung by anchors in its parent's rectangle, scaled and turned about its pivot.
/// By default it has no size and hangs at its parent's centre, which makes it a plain point in the world.
/// </summary>
public sealed class Transform
{
    private readonly SceneObject owner;

    internal Transform(SceneObject owner) => this.owner = owner;

    /// <summary>The offset of the pivot from the anchors, or from the place a layout group gives it.</summary>
    public Vector2 LocalPosition { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees anticlockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    /// <summary>The bottom left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = new(0.5f);

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>The point of the rectangle that is the object's position, as fractions of it.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    public Sizing WidthSizing { get; set => Resize(ref field, value); }

    public Sizing HeightSizing { get; set => Resize(ref field, value); }

    /// <summary>Whether either side of the rectangle is sized to fit the content.</summary>
    internal bool FitsContent => WidthSizing == Sizing.Fit || HeightSizing == Sizing.Fit;

    /// <summary>Keeps its own anchors although its parent has a layout group.</summary>
    public bool IgnoresLayout
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                owner.InvalidateLayout();
            }
        }
    }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan();
        set => SizeDelta = value - AnchorSpan();
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect => RectOfSize(Size);

    /// <summary>The pivot in the world; under a canvas, that is on the screen.</summary>
    public Vector2 Position
    {
        get
        {
            if (owner.Parent?.Transform is not { } parent)
            {
                return Vector2.Transform(RestingPoint(default) + LocalPosition, Matrix3x2.Identity);
            }

            var parentToWorld = parent.ToWorld(out var parentRect);
            return Vector2.Transform(RestingPoint(parentRect) + LocalPosition, parentToWorld);
        }

        set
        {
            if (owner.Parent?.Transform is not { } parent)
            {
                LocalPosition = value - RestingPoint(default);
                return;
            }

            Matrix3x2.Invert(parent.ToWorld(out var parentRect), out var worldToParent);
            LocalPosition = Vector2.Transform(value, worldToParent) - RestingPoint(parentRect);
        }
    }

    public Rect WorldRect
    {
        get
        {
            var toWorld = ToWorld(out var rect);
            return rect.Transformed(toWorld);
        }
    }

    /// <summary>The object's up direction in the world.</summary>
    public Vector2 Up => Vector2.TransformNormal(Vector2.UnitY, LocalToWorld) is var up && up != default
        ? Vector2.Normalize(up)
        : Vector2.UnitY;

    public Matrix3x2 LocalToWorld => ToWorld(out _);

    internal Vector2 LayoutOffset { get; set; }

    internal Flourish Flourish { get; set; }

    private Rect ParentRect => owner.Parent?.Transform.Rect ?? default;

    /// <summary>A world point in the object's own space; not a number while the object is scaled to nothing.</summary>
    public Vector2 WorldToLocal(Vector2 point)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    internal ParentPlacement PlaceParent()
    {
        if (owner.Parent?.Transform is not { } parent)
        {
            return new ParentPlacement(IsRoot: true, Matrix3x2.Identity, Matrix3x2.Identity, default);
        }

        var toWorld = parent.ToWorld(out var rect);
        Matrix3x2.Invert(toWorld, out var fromWorld);
        return new ParentPlacement(IsRoot: false, toWorld, fromWorld, rect);
    }

    /// <summary>The same as <see cref="LocalToWorld"/> while the parent stays where it was placed.</summary>
    internal Matrix3x2 LocalToWorldUnder(in ParentPlacement parent) =>
        parent.IsRoot ? LocalMatrix(default) : LocalMatrix(parent.Rect) * parent.ToWorld;

    /// <summary>The same as adding to <see cref="Position"/> while the parent stays where it was placed.</summary>
    internal void MoveInWorld(in ParentPlacement parent, Vector2 offset)
    {
        if (parent.IsRoot)
        {
            var moved = Vector2.Transform(RestingPoint(default) + LocalPosition, Matrix3x2.Identity) + offset;
            LocalPosition = moved - RestingPoint(default);
        }
        else
        {
            var moved = Vector2.Transform(RestingPoint(parent.Rect) + LocalPosition, parent.ToWorld) + offset;
            LocalPosition = Vector2.Transform(moved, parent.FromWorld) - RestingPoint(parent.Rect);
        }
    }

    internal Rect RectIn(in Rect parent) => RectOfSize(SizeDelta + ((AnchorMax - AnchorMin) * parent.Size));

    internal Matrix3x2 LocalMatrix(in Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(LocalScale * (1 + Flourish.Growth));
        if (Rotation + Flourish.Degrees is not 0 and var degrees)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        }

        matrix.Translation = RestingPoint(parent) + LocalPosition + Flourish.Offset;
        return matrix;
    }

    /// <summary>
    /// The matrix to the world and the object's own rectangle. Each ancestor's rectangle is worked out once on the way
    /// down, where asking each for its own would work out those above it again at every level.
    /// </summary>
    private Matrix3x2 ToWorld(out Rect rect)
    {
        if (owner.Parent?.Transform is not { } parent)
        {
            rect = RectUnder(default);
            return LocalMatrix(default);
        }

        var parentToWorld = parent.ToWorld(out var parentRect);
        rect = RectUnder(parentRect);
        return LocalMatrix(parentRect) * parentToWorld;
    }

    private Rect RectUnder(in Rect parent) =>
        RectOfSize(SizeDelta + (AnchorMin == AnchorMax ? default : (AnchorMax - AnchorMin) * parent.Size));

    private Vector2 RestingPoint(in Rect parent) =>
        parent.Min + (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * parent.Size) + LayoutOffset;

    private Rect RectOfSize(Vector2 size) => new(-Pivot * size, (Vector2.One - Pivot) * size);

    private Vector2 AnchorSpan() => AnchorMin == AnchorMax ? default : (AnchorMax - AnchorMin) * ParentRect.Size;

    /// <summary>Sets how one side is sized, and counts the rectangle among those a layout fits when that changes.</summary>
    private void Resize(ref Sizing current, Sizing value)
    {
        if (current != value)
        {
            var wasFitting = FitsContent;
            current = value;
            if (FitsContent != wasFitting)
            {
                owner.CountLayouts(wasFitting ? -1 : 1);
            }

            owner.InvalidateLayout();
        }
    }

    private void Reshape(ref Vector2 current, Vector2 value)
    {
        if (current != value)
        {
            current = value;
            owner.InvalidateLayout();
        }
    }
}
