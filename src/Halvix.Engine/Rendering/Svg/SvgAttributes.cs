/*
 * Reads attributes as text, numbers or lists of numbers, leaving an absent one to the caller as
 * null or a fallback.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Halvix.Engine.Rendering.Svg;

/// <summary>Reads the values of an SVG element's attributes.</summary>
internal static class SvgAttributes
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>
    /// The fallback covers only an absent attribute; text that is present but is no plain number,
    /// such as "50%", throws a FormatException.
    /// </summary>
    public static float Number(this XElement element, string name, float fallback = 0) =>
        element.Text(name) is { } text ? ParseNumber(text) : fallback;

    public static float[]? Numbers(this XElement element, string name) =>
        element.Text(name) is { } text ? ParseNumbers(text) : null;

    /// <summary>
    /// Empty entries are dropped, so "1, 2" gives two numbers, not three.
    /// </summary>
    public static float[] ParseNumbers(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), ParseNumber);

    private static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
