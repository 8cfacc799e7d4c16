namespace Game.Services.TimeService;

/// <summary>A clock that runs a fixed span ahead of the host's, to simulate time passing.</summary>
public sealed class OffsetDateTimeService(TimeProvider timeProvider, TimeSpan offset) : IDateTimeService
{
    public DateTime GetTime() => timeProvider.GetUtcNow().UtcDateTime + offset;
}
