namespace Game.Services.GeneratorService;

/// <summary>Where a generator stands between being locked and being collected.</summary>
public enum GeneratorState
{
    NotBuilt = 0,
    ReadyToBuild = 1,
    Idle = 2,
    Cooldown = 3,
    ReadyToCollect = 4,
    NotUnlocked = 5,
}
