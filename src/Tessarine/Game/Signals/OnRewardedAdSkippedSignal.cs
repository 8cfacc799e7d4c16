namespace Game.Signals;

/// <summary>The player left rewarded content before its end.</summary>
public sealed class OnRewardedAdSkippedSignal : Signal;
