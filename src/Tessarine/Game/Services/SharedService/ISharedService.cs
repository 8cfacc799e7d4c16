using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Managers;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.GeneratorLevelTriggers;
using Tessarine.Models.Shared.Levels;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Services.SharedService;

/// <summary>Holds the read-only design data. Until the first load every record is empty.</summary>
public interface ISharedService
{
    /// <summary>The client version that the backend requires.</summary>
    string GetClientVersion();

    bool GetIsMaintenance();

    SharedWorld GetSharedWorld();

    SharedMilestones GetSharedMilestones();

    SharedLevels GetSharedLevels();

    SharedGeneratorLevelTriggers GetSharedGeneratorLevelTriggers();

    SharedManagers GetSharedManagers();

    SharedCompanyPhone GetSharedCompanyPhone();

    SharedTimedBoosts GetSharedTimedBoosts();

    SharedRewardedTeachingData GetSharedTeachingCards();

    Task LoadShared();
}
