namespace Game.Signals;

/// <summary>The player signed in.</summary>
public sealed class OnUserAuthenticatedSignal : Signal;
