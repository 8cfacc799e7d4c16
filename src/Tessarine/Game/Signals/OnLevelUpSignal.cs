namespace Game.Signals;

/// <summary>The player level rose.</summary>
public sealed class OnLevelUpSignal : Signal;
