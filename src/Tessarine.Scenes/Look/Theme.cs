/*
 * Turns palette colours into box sprites. The fields are built once, when the class is first used,
 * and are shared by whatever shows them, while the methods make a new sprite on each call. Flat
 * underlies Pill, and Thick takes the style of a Slab and adds gloss.
 */
namespace Tessarine.Scenes.Look;

/// <summary>The surfaces that screens are made of.</summary>
internal static class Theme
{
    public const float OUTLINE = 3;
    /// <summary>
    /// Modals.Ribbon also uses this to keep its title above the lip, so the two move together.
    /// </summary>
    public const float LIP = 6;

    /// <summary>
    /// Each pairs a face with the colour of its lip; radius, lip and outline come from Thick.
    /// </summary>
    public static readonly BoxSprite Confirm = Thick(Palette.Go, Color.Hex(0x23944F));
    public static readonly BoxSprite Danger = Thick(Palette.Stop, Color.Hex(0xC9425A));
    public static readonly BoxSprite Info = Thick(Palette.Sky, Color.Hex(0x2F63C7));
    public static readonly BoxSprite Neutral = Thick(Color.Hex(0x8F88E0), Color.Hex(0x5A52A8));
    public static readonly BoxSprite Disabled = Thick(Color.Hex(0x6B6794), Color.Hex(0x45426B));
    public static readonly BoxSprite Teal = Thick(Palette.Teal, Color.Hex(0x23868F));
    public static readonly BoxSprite Pink = Thick(Palette.Gem, Color.Hex(0xC2448A));
    public static readonly BoxSprite Gold = Thick(Palette.Amber, Color.Hex(0xCC7A1A));
    public static readonly BoxSprite Purple = Thick(Palette.Violet, Color.Hex(0x6A48C9));

    /// <summary>
    /// Large panels carry a heavier lip and outline than the defaults of 6 and 3.
    /// </summary>
    public static readonly BoxSprite Panel = Slab(Palette.Panel, Color.Hex(0x1F1A4A), radius: 28, lip: 8, outline: 4);
    public static readonly BoxSprite Paper = Slab(Palette.Paper, Color.Hex(0xC9B896), radius: 26, lip: 8, outline: 4);
    public static readonly BoxSprite Card = Slab(Palette.Paper, Color.Hex(0xC9B896), radius: 16, lip: 5);
    public static readonly BoxSprite Inset = Outlined(Palette.Inset, radius: 20);
    public static readonly BoxSprite Track = Pill(Palette.Ink);
    public static readonly BoxSprite Dim = Flat(Palette.Ink.WithAlpha(0.7f));
    public static readonly BoxSprite Sea = new(new BoxStyle(Palette.SeaTop) { FillBottom = Palette.SeaBottom });
    /// <summary>
    /// Built directly because Outlined and Slab fix the outline to ink, which would vanish against
    /// this ink fill.
    /// </summary>
    public static readonly BoxSprite WindowFrame = new(new BoxStyle(Palette.Ink) { Outline = Palette.Slate, OutlineWidth = 4 });

    public static BoxSprite Flat(Color fill, float radius = 0) => new(new BoxStyle(fill, radius));

    /// <summary>
    /// The radius is far larger than half the height of a bar or thumb, so the ends come out round
    /// whatever the size.
    /// </summary>
    public static BoxSprite Pill(Color fill) => Flat(fill, radius: 999);

    public static BoxSprite Outlined(Color fill, float radius, Color? fillBottom = null) =>
        new(new BoxStyle(fill, radius) { FillBottom = fillBottom, Outline = Palette.Ink, OutlineWidth = OUTLINE });

    /// <summary>An outlined surface with a darker edge below it.</summary>
    public static BoxSprite Slab(Color fill, Color edge, float radius, float lip = LIP, float outline = OUTLINE) =>
        new(new BoxStyle(fill, radius) { Outline = Palette.Ink, OutlineWidth = outline, Lip = edge, LipHeight = lip });

    /// <summary>The glossy slab of buttons and title ribbons.</summary>
    public static BoxSprite Thick(Color fill, Color edge) => new(Slab(fill, edge, radius: 17).Style with { HasGloss = true });
}
