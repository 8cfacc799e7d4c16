/*
 * Loading waits for the singleton assets, takes the configuration asset among them and passes its
 * eight records to Keep in the base class as one design. The version is the running application's
 * own, and maintenance is never reported, so neither depends on a load.
 */
using Game.Configuration;
using Halvix.Engine;

namespace Game.Services.SharedService;

/// <summary>Loads the design data that ships with the game, for running without a backend.</summary>
public sealed class LocalSharedService : BaseSharedService
{
    public override string GetClientVersion() => Application.Version;

    public override bool GetIsMaintenance() => false;

    public override async Task LoadShared()
    {
        await SingletonAsset.LoadInstances();
        var configuration = SingletonAsset.GetInstance<LocalSharedConfiguration>();

        Keep(new(
            configuration.GetWorld(),
            configuration.GetMilestones(),
            configuration.GetLevels(),
            configuration.GetGeneratorLevelTriggers(),
            configuration.GetManagers(),
            configuration.GetCompanyPhone(),
            configuration.GetSharedTeachingCards(),
            configuration.GetSharedTimedBoosts()));
    }
}
