/*
 * Carries out the player's moves by calling the user, milestone, manager, boost and phone services
 * directly. It checks nothing itself: SimulatedPlayer has to settle beforehand that a move is
 * allowed and can be paid for. Asynchronous calls are let go with Forget and not awaited.
 */
using Game.Services.BoostService;
using Game.Services.CompanyPhoneService;
using Game.Services.ManagerService;
using Game.Services.MilestoneService;
using Halvix.Engine;
using Tessarine.Driver.Economy;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.TimedBoosts;
using Tessarine.Models.UserMilestones;

namespace Tessarine.Driver.Pacing;

/// <summary>Makes each move on the services themselves, with no screens and in no time.</summary>
internal sealed class ServiceHands(EconomyFixture game) : IHands
{
    public void Claim(UserMilestone task) => game.Get<MilestoneService>().ClaimMilestone(task);

    public void Build(SharedGenerator generator) => game.Users.AddGenerator(generator).Forget();

    public void Run(SharedGenerator generator) => game.Users.StartGenerator(generator).Forget();

    public void Collect(SharedGenerator generator) => game.Users.ClaimGeneratorReward(generator).Forget();

    public void Automate(SharedGenerator generator) => game.Users.SetGeneratorAutomated(generator).Forget();

    public void Upgrade(SharedGenerator generator, Func<bool> wantsMore)
    {
        // There is no limit here: the loop ends because each upgrade changes the coins and levels
        // that wantsMore reads.
        while (wantsMore())
        {
            game.Users.UpgradeGenerator(generator).Forget();
        }
    }

    public void Hire(SharedManager manager)
    {
        // The price is taken here, apart from adding the manager. It must not be null, which
        // SpendGems checks before it hires.
        game.Users.RemoveCurrency(manager.PurchaseCost!).Forget();
        game.Get<ManagerService>().AddManager(manager).Forget();
    }

    public void Promote(SharedManager manager) => game.Get<ManagerService>().UpgradeManager(manager).Forget();

    public void Take(SharedTimedBoost boost)
    {
        game.Get<BoostService>().ActivateBoost(boost.Id);
        // Pays out at once what the boost is worth: with 500 coins and a multiplier of 2, another
        // 500 are added. Other kinds add zero coins.
        game.Users.AddCurrency(boost switch
        {
            SharedSingleRewardTimedBoost single => single.Reward!,
            SharedMultiplyCurrencyTimedBoost multiply => SampleDesign.Soft((long)(game.Coins * (multiply.Multiplier - 1))),
            _ => SampleDesign.Soft(0),
        }).Forget();
    }

    public void FinishPhoneApp(int app) => game.Get<CompanyPhoneService>().CompleteMinigame(app);

    public void ClaimPhoneRewards() => game.Get<CompanyPhoneService>().ClaimRewards();
}
