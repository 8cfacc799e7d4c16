using Game.Commands;

namespace Game.Actions;

/// <summary>Plays a video that pays coins.</summary>
public sealed class PlayRewardedVideoAction : BaseAction<PlayDefaultRewardedVideoCommand>;
