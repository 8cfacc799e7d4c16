namespace Halvix.Engine.Rendering;

/// <summary>An orthographic view of its scene's world: every root that is not a canvas.</summary>
public sealed class Camera : Component
{
    private static readonly RunLocal<List<Camera>> live = new(() => []);

    /// <summary>The first camera that looks at the screen.</summary>
    public static Camera? Main => live.Value.Find(static camera => camera.Target is null);

    /// <summary>How many canvas units one world unit covers.</summary>
    public float Zoom { get; init; } = 1;

    /// <summary>The texture that shows this camera's view, in place of the screen.</summary>
    public RenderTexture? Target
    {
        get;
        set
        {
            field = value;
            value?.Source = DrawView;
        }
    }

    /// <summary>From the world to the view, whose bottom left corner is the origin.</summary>
    internal Matrix3x2 WorldToView => Matrix3x2.CreateTranslation(-Transform.Position)
        * Matrix3x2.CreateScale(Zoom)
        * Matrix3x2.CreateTranslation(ViewSize / 2);

    private Vector2 ViewSize => Target?.Size ?? Screen.Size;

    public Vector2 WorldToScreenPoint(Vector2 point) => Vector2.Transform(point, WorldToView);

    public Vector2 ScreenToWorldPoint(Vector2 point) => ((point - (ViewSize / 2)) / Zoom) + Transform.Position;

    public Ray ScreenPointToRay(Vector2 point) => new(ScreenToWorldPoint(point), IsValid: true);

    public Vector2 ScreenToViewportPoint(Vector2 point) => point / ViewSize;

    public Vector2 ViewportToScreenPoint(Vector2 fractions) => fractions * ViewSize;

    public Vector2 ViewportToWorldPoint(Vector2 fractions) => ScreenToWorldPoint(ViewportToScreenPoint(fractions));

    protected override void OnEnabled() => live.Value.Add(this);

    protected override void OnDisabled() => live.Value.Remove(this);

    protected override void OnDestroyed()
    {
        if (Target?.Source?.Target == this)
        {
            Target.Source = null;
        }
    }

    private void DrawView(Painter painter)
    {
        var worldToPixels = WorldToView * painter.Matrix;
        foreach (var root in SceneObject.Scene?.Roots ?? [])
        {
            if (root.GetComponent<Canvas>() is null)
            {
                TreePainter.Draw(painter, root, worldToPixels, default);
            }
        }
    }
}
