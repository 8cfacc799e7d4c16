using Game.Commands;

namespace Game.Actions;

/// <summary>Activates the single-reward boost with an id.</summary>
public sealed class ActivateSingleRewardTimedBoostAction : BaseAction<ActivateSingleRewardTimedBoostCommand, string>;
