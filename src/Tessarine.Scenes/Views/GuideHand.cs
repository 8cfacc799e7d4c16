namespace Tessarine.Scenes.Views;

/// <summary>Keeps a fingertip just under its target, or turned round and just over it where there is no room below.</summary>
internal sealed class GuideHand : Component
{
    public const float SIZE = 84;
    public const float BOUNCE = 16;

    private const float GAP = 10;

    public required Transform Target { get; init; }

    protected override void OnEnabled() => LateUpdate();

    protected override void LateUpdate()
    {
        var target = Target.WorldRect;
        var fitsBelow = target.Min.Y >= GAP + BOUNCE + SIZE;
        var x = Math.Clamp(target.Center.X, SIZE / 2, Screen.WIDTH - (SIZE / 2));
        Transform.Position = new Vector2(x, fitsBelow ? target.Min.Y - GAP : target.Max.Y + GAP);
        Transform.Rotation = fitsBelow ? 0 : 180;
    }
}
