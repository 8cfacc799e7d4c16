/*
 * Holds the base colours from which Theme makes its surfaces, Lettering its text styles and the
 * particle effects their scraps. Theme reads them in its own static initialisers, so nothing here
 * may depend on Theme, or the two would initialise in a circle and one would see unset colours.
 */
namespace Tessarine.Scenes.Look;

/// <summary>The game's colours.</summary>
internal static class Palette
{
    /// <summary>
    /// Serves as outline, dark text and, partly transparent, as the dim behind dialogs, so a change
    /// shows in all three.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x1B1638);
    public static readonly Color SeaTop = Color.Hex(0x27246B);
    public static readonly Color SeaBottom = Color.Hex(0x1C5C94);
    public static readonly Color Panel = Color.Hex(0x3A3380);
    public static readonly Color Inset = Color.Hex(0x2B2560);
    public static readonly Color Paper = Color.Hex(0xFFF8EA);
    public static readonly Color Coin = Color.Hex(0xFFC93C);
    public static readonly Color Gem = Color.Hex(0xFF6FB1);
    public static readonly Color Xp = Color.Hex(0x58D0FF);
    public static readonly Color Go = Color.Hex(0x4CD97B);
    public static readonly Color Stop = Color.Hex(0xFF6B5E);
    public static readonly Color Sky = Color.Hex(0x58A6FF);
    public static readonly Color Teal = Color.Hex(0x37C8BC);
    public static readonly Color Amber = Color.Hex(0xFFB23E);
    public static readonly Color Violet = Color.Hex(0xA07BFF);

    /// <summary>Secondary text on dark panels.</summary>
    public static readonly Color Lavender = Color.Hex(0xC9C5FA);

    /// <summary>Good news on dark panels.</summary>
    public static readonly Color Mint = Color.Hex(0x7BF0A3);

    /// <summary>Secondary text on paper.</summary>
    public static readonly Color Slate = Color.Hex(0x5D56AD);

    /// <summary>Warnings on paper.</summary>
    public static readonly Color Crimson = Color.Hex(0xC62844);
}
