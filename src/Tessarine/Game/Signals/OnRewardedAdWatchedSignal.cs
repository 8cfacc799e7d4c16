namespace Game.Signals;

/// <summary>The player closed a teaching card after reading it to the end.</summary>
public sealed class OnRewardedAdWatchedSignal : Signal;
