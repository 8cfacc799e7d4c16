namespace Game.Services.TimeService;

/// <summary>The clock that every rule of the game reads.</summary>
public interface IDateTimeService
{
    /// <summary>The current time in UTC.</summary>
    DateTime GetTime();
}
