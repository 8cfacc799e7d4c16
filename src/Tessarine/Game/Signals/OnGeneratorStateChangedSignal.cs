using Tessarine.Models;

namespace Game.Signals;

/// <summary>A generator went from one state to another.</summary>
public sealed class OnGeneratorStateChangedSignal : Signal<UserGenerator>;
