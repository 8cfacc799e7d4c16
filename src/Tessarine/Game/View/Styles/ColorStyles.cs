using Halvix.Engine;

namespace Game.View.Styles;

/// <summary>Text colours by name. The first stands in for any name that is missing.</summary>
public sealed record ColorStyles(IReadOnlyList<ColorStyles.ColorStyle> Colors)
{
    public sealed record ColorStyle(string Name, Color Color);
}
