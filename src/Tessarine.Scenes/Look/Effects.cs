/*
 * Configures a new particle system on each call, so two screens showing the same effect never
 * share one.
 */
namespace Tessarine.Scenes.Look;

/// <summary>The particle effects that several screens share.</summary>
internal static class Effects
{
    /// <summary>
    /// The scrap is plain white, which leaves its colour to the Colors list.
    /// </summary>
    public static ParticleSystem Confetti() => new()
    {
        Burst = 70,
        Sprites = [Theme.Flat(Color.White, radius: 2)],
        Colors = [Palette.Coin, Palette.Gem, Palette.Xp, Palette.Go, Palette.Stop, Palette.Paper],
        ParticleSize = new Vector2(14, 9),
        Speed = (250, 760),
        Spread = 220,
        Gravity = 620,
        Drag = 1.8f,
        Spin = 540,
        Lifetime = (1.2f, 1.9f),
    };

    /// <summary>
    /// Gravity and Spin are left at the particle system's defaults here.
    /// </summary>
    public static ParticleSystem Sparkles(int count = 10) => new()
    {
        Burst = count,
        Sprites = [Art.Icon("sparkle")],
        ParticleSize = new Vector2(22),
        Speed = (120, 280),
        Drag = 3,
        Lifetime = (0.4f, 0.7f),
    };
}
