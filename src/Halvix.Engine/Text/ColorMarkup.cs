using System.Text;
using System.Text.RegularExpressions;

namespace Halvix.Engine.Text;

/// <summary>A text with its colour tags taken out, and the places where they changed the colour.</summary>
internal sealed partial record ColorMarkup(string Plain, IReadOnlyList<(int Start, Color? Color)> Changes)
{
    public static ColorMarkup Parse(string text)
    {
        text = text.ReplaceLineEndings("\n");
        if (!text.Contains('<'))
        {
            return new ColorMarkup(text, []);
        }

        var plain = new StringBuilder();
        List<(int, Color?)> changes = [];
        var read = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            plain.Append(text, read, tag.Index - read);
            changes.Add((plain.Length, Color.TryParse(tag.Groups[1].ValueSpan, out var color) ? color : null));
            read = tag.Index + tag.Length;
        }

        return new ColorMarkup(plain.Append(text.AsSpan(read)).ToString(), changes);
    }

    /// <summary>The tagged colour at a position, if any, and the position at which it next changes.</summary>
    public (Color? Color, int End) RunAt(int position) => (
        Changes.LastOrDefault(change => change.Start <= position).Color,
        Changes.Where(change => change.Start > position).Select(change => change.Start).FirstOrDefault(Plain.Length));

    [GeneratedRegex("""<color="?([#\w]+)"?>|</color>""")]
    private static partial Regex Tag();
}
