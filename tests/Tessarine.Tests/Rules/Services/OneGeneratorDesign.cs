using Game.Services.SharedService;
using Tessarine.Driver.Economy;

namespace Tessarine.Tests.Rules.Services;

/// <summary>A world of one generator and three short levels, which is all that the services under test read.</summary>
internal sealed class OneGeneratorDesign : BaseSharedService
{
    public OneGeneratorDesign()
    {
        World.Generators =
        [
            new()
            {
                Id = "g1",
                BaseCooldownSeconds = 60,
                CostMultiplier = 1,
                BuildCost = [SampleDesign.Soft(1)],
                BaseCost = [SampleDesign.Soft(7)],
                BaseRewards = [SampleDesign.Soft(10)],
            },
        ];
        Levels.Levels = [new() { XpToNextLevel = 5 }, new() { XpToNextLevel = 5 }, new() { XpToNextLevel = 5 }];
    }

    public override string GetClientVersion() => "1.0.0";

    public override bool GetIsMaintenance() => false;

    public override Task LoadShared() => Task.CompletedTask;
}
