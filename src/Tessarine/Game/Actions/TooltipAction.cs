using Game.Commands;

namespace Game.Actions;

/// <summary>Shows the text of a key as a tooltip.</summary>
public sealed class TooltipAction : BaseAction<ShowTooltipCommand, string>;
