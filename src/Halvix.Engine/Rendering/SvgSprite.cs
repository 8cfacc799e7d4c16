using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Halvix.Engine.Rendering;

/// <summary>A vector picture. It is parsed when first needed, off the frame, and rasterised at the size it is shown.</summary>
public sealed class SvgSprite : Sprite, IRasterSource
{
    private readonly Lazy<SKPicture> picture;

    private SvgSprite(string path, Vector2 size)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        Size = size;

        // This mode does not remember a failure, so a file that is put right can be loaded after all.
        picture = new Lazy<SKPicture>(() => Parse(path), LazyThreadSafetyMode.PublicationOnly);
    }

    public override string Name { get; }

    public override Vector2 Size { get; }

    int IRasterSource.Version => 0;

    /// <summary>Reads no more of the file than its size.</summary>
    public static SvgSprite FromFile(string path)
    {
        using var reader = XmlReader.Create(path);
        reader.MoveToContent();
        return new SvgSprite(path, new Vector2(Length("width"), Length("height")));

        float Length(string name) => float.TryParse(reader.GetAttribute(name), CultureInfo.InvariantCulture, out var length)
            ? length
            : throw new InvalidDataException($"'{path}' does not give its {name}.");
    }

    /// <summary>Parses the picture now, on the calling thread, so that its first showing need not wait.</summary>
    public void Prepare() => _ = picture.Value;

    bool IRasterSource.IsQuickAt(float pixels) => picture.IsValueCreated && pixels < 40_000;

    void IRasterSource.Paint(SKCanvas canvas) => canvas.DrawPicture(picture.Value);

    internal override void Draw(Painter painter, Rect rect, Color tint) => painter.DrawRaster(this, rect, tint);

    private static SKPicture Parse(string path)
    {
        using var svg = new SKSvg();
        var parsed = svg.Load(path) ?? throw new InvalidDataException($"'{path}' is not a picture.");

        // The copy lets go of the parsed document, which is many times the picture's size.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }
}
