/*
 * Compares PictureBlend with Skia byte by byte. One test draws the same picture over two equal
 * bitmaps, through a Skia canvas and through the blend, and looks for the first pixel that
 * differs; the other checks that a picture with another channel order is turned down with the
 * pixels below untouched. Both rely on the pixel view sharing its memory with the bitmap, so the
 * bitmap shows what the blend wrote.
 */
using Halvix.Engine.Rendering;
using SkiaSharp;

namespace Tessarine.Tests.Engine;

public sealed class PictureBlendTests
{
    /// <summary>
    /// A picture laid straight into the pixels gives, bit for bit, what Skia's own copy of it gives: random premultiplied
    /// pixels, with many wholly clear and wholly opaque, over random pixels below, show any rounding that is off. The clips
    /// cut rows of odd widths, reach past the picture's edges and miss it, and an opaque picture is copied as it stands.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 0, 0, 540, 960, false)]
    [InlineData(10, 20, 37, 41, 97, 121, false)]
    [InlineData(10, 20, 60, 29, 67, 30, false)]
    [InlineData(-13, -7, 0, 0, 30, 300, false)]
    [InlineData(500, 900, 480, 880, 540, 960, false)]
    [InlineData(10, 20, 300, 300, 400, 400, false)]
    [InlineData(10, 20, 15, 22, 214, 177, true)]
    public void A_picture_laid_over_pixels_shows_what_skia_copying_it_shows(
        int x, int y, int left, int top, int right, int bottom, bool isOpaque)
    {
        // Seeding from the case's own numbers repeats the same pixels on each run, so a failure
        // can be reproduced.
        var random = new Random(x + (31 * top) + right);
        using var picture = new SKBitmap(new SKImageInfo(
            203, 157, SKColorType.Bgra8888, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        Fill(picture, random, isOpaque);
        using var image = SKImage.FromBitmap(picture);
        using var laid = new SKBitmap(new SKImageInfo(540, 960, SKColorType.Bgra8888, SKAlphaType.Premul));
        Fill(laid, random, isOpaque: false);
        // The copy has to be taken before either side draws, so that both start from the same
        // pixels.
        using var copied = laid.Copy();
        var clip = new SKRectI(left, top, right, bottom);

        using (var canvas = new SKCanvas(copied))
        {
            using var paint = new SKPaint();
            canvas.ClipRect(clip);
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default, paint);
        }

        using var blend = new PictureBlend();
        using var pixels = laid.PeekPixels();
        // True is wanted even where the clip misses the picture: at (10, 20) it ends at (213,
        // 177), short of a clip that starts at 300.
        Assert.True(blend.Over(pixels, image, new SKPointI(x, y), clip));

        ReadOnlySpan<byte> wanted = copied.GetPixelSpan(), got = laid.GetPixelSpan();
        // Four bytes make a pixel and 540 pixels a row, so a first difference at byte 8644 is
        // pixel 2161, reported as (1, 4).
        var at = wanted.SequenceEqual(got) ? -1 : wanted.CommonPrefixLength(got) / 4;
        // The message is built even when the test passes, so it too has to check for -1 before it
        // asks for a pixel.
        Assert.True(
            at < 0,
            at < 0 ? "" : $"At ({at % 540}, {at / 540}) laid {laid.GetPixel(at % 540, at / 540)} where Skia copied {copied.GetPixel(at % 540, at / 540)}.");
    }

    [Fact]
    public void A_picture_not_laid_out_as_the_pixels_below_is_left_to_skia()
    {
        using var picture = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        picture.Erase(SKColors.Red);
        using var image = SKImage.FromBitmap(picture);
        using var below = new SKBitmap(new SKImageInfo(16, 16, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var pixels = below.PeekPixels();
        using var blend = new PictureBlend();

        Assert.False(blend.Over(pixels, image, default, new SKRectI(0, 0, 16, 16)));
        Assert.All(below.Pixels, pixel => Assert.Equal(SKColor.Empty, pixel));
    }

    private static void Fill(SKBitmap bitmap, Random random, bool isOpaque)
    {
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // A sixth of the pixels is forced clear and a sixth opaque, as a plain random alpha
            // would seldom hit either end.
            var alpha = isOpaque ? 255 : random.Next(6) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
            // Premultiplied colours may not exceed their alpha. The upper bound of Next is
            // exclusive, so alpha + 1 allows 0 up to alpha itself, and a clear pixel gets 0
            // throughout.
            pixels[i] = (byte)random.Next(alpha + 1);
            pixels[i + 1] = (byte)random.Next(alpha + 1);
            pixels[i + 2] = (byte)random.Next(alpha + 1);
            pixels[i + 3] = (byte)alpha;
        }
    }
}
