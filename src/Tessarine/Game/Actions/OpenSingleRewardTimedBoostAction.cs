using Game.Commands;

namespace Game.Actions;

/// <summary>Opens the offer of the single-reward boost with an id.</summary>
public sealed class OpenSingleRewardTimedBoostAction : BaseAction<OpenSingleRewardBoostCommand, string>;
