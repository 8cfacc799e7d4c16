namespace Tessarine.Scenes.Map;

/// <summary>Water that darkens with distance. It is drawn in flat bands, which cost far less than a gradient.</summary>
internal sealed class Sea : Graphic
{
    private const int BANDS = 56;

    private static readonly BoxSprite band = Theme.Flat(Color.White);

    public override void Draw(Painter painter, Rect rect)
    {
        for (var i = 0f; i < BANDS; i++)
        {
            var bottom = rect.Min with { Y = float.Lerp(rect.Min.Y, rect.Max.Y, i / BANDS) };
            var top = rect.Max with { Y = float.Lerp(rect.Min.Y, rect.Max.Y, (i + 1) / BANDS) };
            painter.Draw(band, new Rect(bottom, top), Color.Lerp(Palette.SeaBottom, Palette.SeaTop, i / BANDS));
        }
    }
}
