using Game.Commands;

namespace Game.Actions;

/// <summary>Opens a link in the system browser.</summary>
public sealed class OpenLinkAction : BaseAction<OpenLinkCommand, string>;
