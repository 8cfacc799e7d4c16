using Game.View.Tooltip;

namespace Game.Commands;

/// <summary>Shows the text of a key as a tooltip.</summary>
public sealed class ShowTooltipCommand(TooltipManager tooltipManager) : Command<string>
{
    public override void Execute(string value) => tooltipManager.ShowTooltip(value);
}
