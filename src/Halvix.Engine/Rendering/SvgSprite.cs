using System.Globalization;
using System.Xml;
using Halvix.Engine.Rendering.Svg;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>A vector picture. It is parsed when first needed, and rasterised at the size it is shown.</summary>
public sealed class SvgSprite : Sprite, IRasterSource
{
    private readonly Lazy<SKPicture> picture;

    private SvgSprite(string path, Vector2 size)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        Size = size;

        // This mode does not remember a failure, so a file that is put right can be loaded after all.
        picture = new Lazy<SKPicture>(() => SvgReader.Read(path), LazyThreadSafetyMode.PublicationOnly);
    }

    public override string Name { get; }

    public override Vector2 Size { get; }

    bool IRasterSource.IsFixed => true;

    object? IRasterSource.Kept { get; set; }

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

    /// <summary>Paints it from the top left corner, with y down, on the calling thread.</summary>
    public void Paint(SKCanvas canvas) => canvas.DrawPicture(picture.Value);

    internal override void Draw(Painter painter, Rect rect, Color tint) => painter.DrawRaster(this, rect, tint);
}
