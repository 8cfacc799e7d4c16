using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.View.Styles;

/// <summary>Gives the label on its object a colour by name.</summary>
public sealed class TextColorStyle : Component
{
    public required ColorStyles ColorStyles { get; init; }

    public required string ColorStyleName { get; init; }

    public void SetColor() => RequireComponent<Label>().Color =
        ColorStyles.Colors.FirstOrDefault(style => style.Name == ColorStyleName, ColorStyles.Colors[0]).Color;

    protected override void OnCreated() => SetColor();
}
