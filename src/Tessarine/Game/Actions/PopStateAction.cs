using Game.Commands;

namespace Game.Actions;

/// <summary>Closes the screen on top.</summary>
public sealed class PopStateAction : BaseActionAsync<PopStateCommand>;
