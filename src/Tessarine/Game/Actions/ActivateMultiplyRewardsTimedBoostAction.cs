using Game.Commands;

namespace Game.Actions;

/// <summary>Activates the reward-multiplying boost with an id.</summary>
public sealed class ActivateMultiplyRewardsTimedBoostAction : BaseAction<ActivateMultiplyRewardsTimedBoostCommand, string>;
