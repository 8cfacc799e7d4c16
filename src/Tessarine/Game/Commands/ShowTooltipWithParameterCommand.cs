using Game.Services.LocalizationService;
using Game.View.Tooltip;

namespace Game.Commands;

/// <summary>Shows the text of a key as a tooltip, with a value in its placeholder.</summary>
public sealed class ShowTooltipWithParameterCommand(TooltipManager tooltipManager, ILocalizationService localizationService)
    : Command<string, string>
{
    public override void Execute(string value1, string value2) => tooltipManager.ShowTooltipWithoutLocalization(
        localizationService.Format(value1, value2));
}
