using Halvix.Engine.Rendering;
using SkiaSharp;

namespace Halvix.Engine.Text;

/// <summary>A text broken into lines and shrunk to fit a box. A side of the box that is 0 long sets no limit.</summary>
public sealed class TextBlock : IRasterSource
{
    private const float SHRINK_STEP = 0.5f;
    private const float TOLERANCE = 0.1f;

    private readonly List<(int Start, int End, float Width)> lines = [];
    private ColorMarkup markup = ColorMarkup.Parse("");
    private Vector2? fittedBox;
    private TextLook? look;

    /// <summary>May hold tags such as <c>&lt;color=#FF6B5E&gt;</c> and <c>&lt;/color&gt;</c>.</summary>
    public string Text
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                markup = ColorMarkup.Parse(value);
                (fittedBox, look) = (null, null);
            }
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            // Opacity is applied when the painted text is copied, so a fade does not repaint it.
            if (field with { Color = field.Color.WithAlpha(value.Color.A) } != value)
            {
                (fittedBox, look) = (null, null);
            }

            field = value;
        }
    }

    /// <summary>The font size that the last fitting ended at.</summary>
    public float FontSize { get; private set; }

    /// <summary>Whether the text was too large for its last box even at its smallest size.</summary>
    public bool Overflows { get; private set; }

    /// <summary>The size of the lines as last fitted.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>The width of the longest line at full size, without wrapping.</summary>
    public float NaturalWidth
    {
        get
        {
            var widest = 0f;
            foreach (var line in markup.Plain.AsSpan().Split('\n'))
            {
                widest = Math.Max(widest, Face.Measure(markup.Plain.AsSpan(line)));
            }

            return widest * Style.Size;
        }
    }

    Vector2 IRasterSource.Size => Extent + new Vector2(Margin * 2);

    object IRasterSource.Likeness => look ??= new TextLook(
        Text, Style with { Color = Style.Color.WithAlpha(1) }, FontSize, Extent, Breaks());

    bool IRasterSource.IsFixed => false;

    object? IRasterSource.Kept { get; set; }

    private Typeface Face => Typeface.Of(Style.Weight);

    private float Margin => MathF.Ceiling(Style.OutlineWidth + (FontSize * 0.15f));

    public void Fit(Vector2 box)
    {
        if (fittedBox == box)
        {
            return;
        }

        (fittedBox, look) = (box, null);
        var limit = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue) + new Vector2(TOLERANCE);
        for (FontSize = Style.Size; ; FontSize -= SHRINK_STEP)
        {
            BreakLines(Style.Wraps ? limit.X : float.MaxValue);
            var spareLeading = (Style.LineHeight - 1) * FontSize;
            Overflows = Extent.X > limit.X || Extent.Y - spareLeading > limit.Y;
            if (!Overflows || FontSize - SHRINK_STEP < Style.MinSize)
            {
                break;
            }
        }

        if (Style.BalancesLines)
        {
            BalanceLines();
        }
    }

    void IRasterSource.Paint(SKCanvas canvas)
    {
        using var font = Face.CreateFont(FontSize);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = Style.OutlineWidth * 2,
        };
        if (Style.OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            PaintLines(canvas, font, paint, Style.Outline);
            paint.Style = SKPaintStyle.Fill;
        }

        PaintLines(canvas, font, paint, null);
    }

    /// <summary>Fits the text to the box and gives the rectangle that its painting covers there.</summary>
    internal Rect PlaceIn(Rect box)
    {
        Fit(box.Size);
        var min = box.Min + ((box.Size - Extent) * Style.Alignment);
        return new Rect(min, min + Extent).Inflate(Margin);
    }

    private int[] Breaks()
    {
        var breaks = new int[lines.Count * 2];
        for (var i = 0; i < lines.Count; i++)
        {
            (breaks[2 * i], breaks[(2 * i) + 1]) = (lines[i].Start, lines[i].End);
        }

        return breaks;
    }

    private void PaintLines(SKCanvas canvas, SKFont font, SKPaint paint, Color? only)
    {
        var baseline = Margin + (FontSize * (Style.LineHeight + Typeface.CAP_HEIGHT) / 2);
        foreach (var (start, end, width) in lines)
        {
            var x = Margin + ((Extent.X - width) * Style.Alignment.X);
            for (var position = start; position < end;)
            {
                var (color, runEnd) = markup.RunAt(position);
                var run = markup.Plain[position..Math.Min(runEnd, end)];
                paint.Color = (only ?? color ?? Style.Color.WithAlpha(1)).ToSkia();
                canvas.DrawText(run, x, baseline, SKTextAlign.Left, font, paint);
                x += Face.Measure(run) * FontSize;
                position += run.Length;
            }

            baseline += FontSize * Style.LineHeight;
        }
    }

    private void BreakLines(float maxWidth)
    {
        var text = markup.Plain.AsSpan();
        var widest = 0f;
        lines.Clear();
        for (var start = 0; start <= text.Length;)
        {
            var end = WordEnd(text, start);
            var width = Face.Measure(text[start..end]) * FontSize;
            if (width > maxWidth && FindPathBreak(text, start, end, maxWidth) is { } split)
            {
                // A path or an address is too long for any line, so it goes on after one of its slashes.
                width = Face.Measure(text[start..split]) * FontSize;
                lines.Add((start, split, width));
                widest = Math.Max(widest, width);
                start = split;
                continue;
            }

            while (end < text.Length && text[end] == ' ')
            {
                var next = WordEnd(text, end + 1);
                var wider = width + (Face.Measure(text[end..next]) * FontSize);
                if (wider > maxWidth)
                {
                    break;
                }

                (end, width) = (next, wider);
            }

            lines.Add((start, end, width));
            widest = Math.Max(widest, width);
            start = end + 1;
        }

        Extent = new Vector2(widest, lines.Count * FontSize * Style.LineHeight);
    }

    /// <summary>Narrows the text for as long as that costs no further line.</summary>
    private void BalanceLines()
    {
        var count = lines.Count;
        float width;
        do
        {
            width = Extent.X;
            BreakLines(width - TOLERANCE);
        }
        while (lines.Count == count && Extent.X < width);

        BreakLines(width);
    }

    /// <summary>Where the longest start of the word that fits the line ends after a slash, if anywhere.</summary>
    private int? FindPathBreak(ReadOnlySpan<char> text, int start, int end, float maxWidth)
    {
        for (var split = end - 1; split > start + 1; split--)
        {
            if (text[split - 1] is '/' or '\\' && Face.Measure(text[start..split]) * FontSize <= maxWidth)
            {
                return split;
            }
        }

        return null;
    }

    private static int WordEnd(ReadOnlySpan<char> text, int start) =>
        text[start..].IndexOfAny(' ', '\n') is >= 0 and var length ? start + length : text.Length;
}
