using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// A painting of a picture or text that a step showed, with the tint and turn of the copies made of it. A step written
/// again as it stands asks for them again, so that they are kept for as long as it shows them.
/// </summary>
internal readonly record struct PictureUse(
    IRasterSource Source, Raster Raster, SKColorFilter? Filter, SKColor Tint, SKImage? Turned, SKMatrix Turn);
