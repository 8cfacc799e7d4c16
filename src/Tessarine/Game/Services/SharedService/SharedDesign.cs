using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Managers;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.GeneratorLevelTriggers;
using Tessarine.Models.Shared.Levels;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Services.SharedService;

/// <summary>The eight design records of one load, which are checked together and kept together or not at all.</summary>
public sealed record SharedDesign(
    SharedWorld World,
    SharedMilestones Milestones,
    SharedLevels Levels,
    SharedGeneratorLevelTriggers GeneratorLevelTriggers,
    SharedManagers Managers,
    SharedCompanyPhone CompanyPhone,
    SharedRewardedTeachingData TeachingCards,
    SharedTimedBoosts TimedBoosts);
