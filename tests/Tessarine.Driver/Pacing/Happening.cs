namespace Tessarine.Driver.Pacing;

/// <summary>Something new to the player: a completed trigger, a level, a building, a hire or an automation.</summary>
/// <param name="Visit">The visit it happened in, counted from 1.</param>
/// <param name="Time">How far into that visit.</param>
public sealed record Happening(int Visit, TimeSpan Time, string What);
