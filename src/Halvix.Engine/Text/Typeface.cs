using System.Collections.Concurrent;
using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Halvix.Engine.Text;

/// <summary>One weight of Inter, with the widths of its characters.</summary>
internal sealed class Typeface
{
    /// <summary>The height of a capital, as a fraction of the font size.</summary>
    public const float CAP_HEIGHT = 0.727f;

    private const float MEASURING_SIZE = 128;

    private static readonly Lazy<Typeface[]> weights = new(Load);

    private readonly SKTypeface face;
    private readonly ConcurrentDictionary<char, float> advances = new();

    private Typeface(SKTypeface face) => this.face = face;

    public static Typeface Of(FontWeight weight) => weights.Value[(int)weight];

    public SKFont CreateFont(float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    /// <summary>The width of the text at font size 1.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text)
        {
            width += advances.GetOrAdd(character, static (key, self) => self.MeasureAnew(key), this);
        }

        return width;
    }

    // The package's assembly has one resource: its length, an index of (path, offset, size), then the font files.
    private static Typeface[] Load()
    {
        using var package = new PEReader(typeof(Typeface).Assembly.GetManifestResourceStream("InterFontPackage")!);
        var resources = package.GetSectionData(package.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        var bytes = resources.GetReader();
        bytes.ReadInt32();
        var filesStart = bytes.ReadInt32() + bytes.Offset;
        bytes.ReadInt32();

        var typefaces = new Dictionary<string, (int Offset, int Size)>();
        for (var left = bytes.ReadInt32(); left > 0; left--)
        {
            typefaces[Path.GetFileName(bytes.ReadUTF8(bytes.ReadByte()))] = (bytes.ReadInt32(), bytes.ReadInt32());
        }

        return Array.ConvertAll(Enum.GetValues<FontWeight>(), weight =>
        {
            var (offset, size) = typefaces[$"Inter-{weight}.ttf"];
            using var data = SKData.CreateCopy(resources.GetContent(filesStart + offset, size).AsSpan());
            return new Typeface(SKTypeface.FromData(data));
        });
    }

    private float MeasureAnew(char character)
    {
        using var font = CreateFont(MEASURING_SIZE);
        return font.MeasureText([character]) / MEASURING_SIZE;
    }
}
