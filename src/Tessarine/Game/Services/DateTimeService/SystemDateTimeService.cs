namespace Game.Services.TimeService;

/// <summary>The game's clock: the time as the host tells it.</summary>
public sealed class SystemDateTimeService(TimeProvider timeProvider) : IDateTimeService
{
    public DateTime GetTime() => timeProvider.GetUtcNow().UtcDateTime;
}
