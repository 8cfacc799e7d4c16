using Game.View.Styles;

namespace Tessarine.Scenes.Look;

/// <summary>The ways text is set. Each shrinks to fit, as far as 14 units.</summary>
internal static class Lettering
{
    public static readonly ColorStyles Colors = new([new("Ink", Palette.Ink), new("Light", Color.White)]);

    public static TextStyle Title => Outlined(26);

    public static TextStyle Button => Outlined(23);

    /// <summary>Running text on paper.</summary>
    public static TextStyle Body => Prose(20, Palette.Ink);

    /// <summary>Small print on dark panels.</summary>
    public static TextStyle Note => Prose(15, Palette.Lavender);

    /// <summary>White with an ink outline; reads on any colour.</summary>
    public static TextStyle Outlined(float size) =>
        Light(size) with { Outline = Palette.Ink, OutlineWidth = Math.Clamp(size / 9, 2, 5) };

    public static TextStyle Light(float size) => new(size, Color.White);

    public static TextStyle Dark(float size) => new(size, Palette.Ink);

    public static TextStyle Prose(float size, Color color) =>
        new(size, color, FontWeight.Medium) { Wraps = true, LineHeight = 1.35f };

    public static TextStyle Aligned(this TextStyle style, Vector2 alignment) => style with { Alignment = alignment };

    public static TextStyle Colored(this TextStyle style, Color color) => style with { Color = color };

    public static TextStyle Wrapping(this TextStyle style) => style with { Wraps = true };
}
