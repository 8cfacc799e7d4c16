namespace Game.Signals;

/// <summary>The progress trigger with this id was completed.</summary>
public sealed class OnTriggerCompletedSignal : Signal<string>;
