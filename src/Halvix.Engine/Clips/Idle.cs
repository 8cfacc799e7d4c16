namespace Halvix.Engine.Clips;

/// <summary>What a piece keeps doing all through its shot. All but the first three resample it, so they suit small pieces.</summary>
internal enum Idle
{
    Still,
    Bob,
    Drift,
    Sway,
    Throb,
    Buzz,
}
