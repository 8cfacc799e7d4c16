namespace Halvix.Engine.Clips;

/// <summary>What a piece keeps doing all through its shot. Turning and scaling resample it, so they suit small pieces.</summary>
internal enum Idle
{
    Still,
    Bob,
    Drift,
    Sway,
    Throb,
    Buzz,
}
