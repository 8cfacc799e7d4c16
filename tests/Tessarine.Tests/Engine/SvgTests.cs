/*
 * Checks the SVG reader by painting tiny pictures and reading their pixels back as letters.
 * Picture wraps shapes in a 4 by 1 file, SvgSprite loads it and Paint draws it on a clear bitmap,
 * so each expected text is one row of four pixels. Other tests check that unsupported content is
 * refused with a telling message and that the shipped pictures are not blank.
 */
using Halvix.Engine.Rendering;
using SkiaSharp;

namespace Tessarine.Tests.Engine;

public sealed class SvgTests : ContentFixture
{
    /// <summary>
    /// Two stops at 0.5 make a hard edge, red before and blue after, so no pixel is a mixture. On
    /// the radial picture the pixel centres lie at 0.75, 0.25, 0.25 and 0.75 of the radius, which
    /// gives BRRB.
    /// </summary>
    private const string RED_TO_BLUE = """<stop stop-color="#F00"/><stop offset="0.5" stop-color="#F00"/>"""
        + """<stop offset="0.5" stop-color="#00F"/>""";

    // Each picture is one row of four pixels: Red, Blue, half-clear red, or empty.
    [Theory]
    [InlineData("RB..", """<g fill="#F00"><rect width="2" height="1"/><path d="M1 0h1v1H1z" fill="#0000FF"/></g>""")]
    [InlineData(".RR.", """<rect width="1" height="1" fill="#F00" transform="translate(1) scale(2 1)"/>""")]
    [InlineData("...R", """<rect width="1" height="1" fill="#F00" transform="rotate(180 2 0.5)"/>""")]
    [InlineData("R..R", """<path d="M0 0h4v1H0zM1 0h2v1H1z" fill="#F00" fill-rule="evenodd"/>""")]
    [InlineData("B.B.", """<path d="M0 0.5h4" stroke="#00F" stroke-dasharray="1"/>""")]
    [InlineData("rrr.", """<g opacity="0.5" fill="#F00"><rect width="2" height="1"/><rect x="1" width="2" height="1"/></g>""")]
    [InlineData("..B.", """<defs><rect id="a" width="1" height="1"/></defs><use href="#a" x="2" fill="#00F"/>""")]
    [InlineData("R.R.", """
        <clipPath id="a"><rect width="1" height="1"/><rect x="2" width="1" height="1"/></clipPath>
        <circle r="9" fill="#F00" clip-path="url(#a)"/>
        """)]
    [InlineData("..RB", $"""
        <linearGradient id="a">{RED_TO_BLUE}</linearGradient><rect x="2" width="2" height="1" fill="url(#a)"/>
        """)]
    [InlineData("BRRB", $"""
        <radialGradient id="a">{RED_TO_BLUE}</radialGradient><rect width="4" height="1" fill="url(#a)"/>
        """)]
    public void A_picture_is_painted_as_its_file_says(string expected, string shapes)
    {
        using var bitmap = Paint(Picture(shapes));

        // Group opacity applies to the finished group, so where its two rectangles overlap the
        // pixel stays half clear; fading each by itself would give an alpha of about 191 and a
        // question mark. Half of 255 may round either way, hence 127 or 128.
        Assert.Equal(expected, string.Concat(bitmap.Pixels.Select(pixel => pixel switch
        {
            { Alpha: 0 } => '.',
            { Red: 255, Alpha: 127 or 128 } => 'r',
            _ => pixel == SKColors.Red ? 'R' : pixel == SKColors.Blue ? 'B' : '?',
        })));
    }

    [Theory]
    [InlineData("<text>", "<text/>")]
    [InlineData("filter", """<rect width="1" height="1" filter="url(#blur)"/>""")]
    [InlineData("'lost'", """<use href="#lost"/>""")]
    public void What_cannot_be_drawn_is_refused_by_name(string culprit, string shapes)
    {
        // The picture is loaded before Assert.Throws runs, so loading has to succeed and the
        // refusal has to come from Prepare.
        var refusal = Assert.Throws<InvalidDataException>(Picture(shapes).Prepare);

        Assert.Contains("picture.svg", refusal.Message);
        Assert.Contains(culprit, refusal.Message);
    }

    [Fact]
    public void Every_shipped_picture_shows_something()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.svg", SearchOption.AllDirectories);

        // Assert.All passes on an empty list, so a missing set of pictures has to be caught here.
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            using var bitmap = Paint(SvgSprite.FromFile(file));
            Assert.True(bitmap.GetPixelSpan().ContainsAnyExcept((byte)0));
        });
    }

    /// <summary>
    /// The caller owns the returned bitmap and has to dispose it.
    /// </summary>
    private static SKBitmap Paint(SvgSprite sprite)
    {
        var bitmap = new SKBitmap((int)sprite.Size.X, (int)sprite.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        // The canvas is cleared to full transparency, so a pixel the sprite leaves alone reads as
        // a dot.
        canvas.Clear();
        sprite.Paint(canvas);
        return bitmap;
    }

    private SvgSprite Picture(string shapes)
    {
        Write("picture.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="4" height="1">{shapes}</svg>""");
        return SvgSprite.FromFile(Path.Combine(Machine.ContentFolder, "picture.svg"));
    }
}
