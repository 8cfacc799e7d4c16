using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.TimedBoosts;
using Tessarine.Models.UserMilestones;

namespace Tessarine.Driver.Pacing;

/// <summary>Carries out what the simulated player has decided to do.</summary>
internal interface IHands
{
    void Claim(UserMilestone task);

    void Build(SharedGenerator generator);

    void Run(SharedGenerator generator);

    void Collect(SharedGenerator generator);

    void Automate(SharedGenerator generator);

    /// <summary>Buys one level after another, for as long as the player wants more.</summary>
    void Upgrade(SharedGenerator generator, Func<bool> wantsMore);

    void Hire(SharedManager manager);

    void Promote(SharedManager manager);

    void Take(SharedTimedBoost boost);

    void FinishPhoneApp(int app);

    void ClaimPhoneRewards();
}
