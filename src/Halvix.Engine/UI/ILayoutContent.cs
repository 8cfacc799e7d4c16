namespace Halvix.Engine.UI;

/// <summary>A component that knows how much room it would like, for rectangles that fit their content.</summary>
internal interface ILayoutContent
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
