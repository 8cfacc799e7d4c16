namespace Tessarine.Driver.Abuse;

/// <summary>How far the player has come when a monkey takes over.</summary>
public enum StartingPoint
{
    FirstLaunch,
    MidGame,
    Finished,
}
