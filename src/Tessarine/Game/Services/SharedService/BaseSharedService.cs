/*
 * Keeps the current design data in memory and hands it out through the getters. A derived class
 * reads the data in LoadShared and passes it to Keep, which checks it and then replaces all the
 * parts together. Until that happens the getters return newly made default objects, not null.
 */
using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Managers;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.GeneratorLevelTriggers;
using Tessarine.Models.Shared.Levels;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Services.SharedService;

/// <summary>Holds the design data, wherever it is loaded from.</summary>
public abstract class BaseSharedService : ISharedService
{
    protected SharedWorld World { get; set; } = new();

    protected SharedMilestones Milestones { get; set; } = new();

    protected SharedLevels Levels { get; set; } = new();

    protected SharedGeneratorLevelTriggers GeneratorLevelTriggers { get; set; } = new();

    protected SharedManagers Managers { get; set; } = new();

    protected SharedCompanyPhone CompanyPhone { get; set; } = new();

    protected SharedTimedBoosts TimedBoosts { get; set; } = new();

    protected SharedRewardedTeachingData TeachingCards { get; set; } = new();

    public abstract string GetClientVersion();

    public abstract bool GetIsMaintenance();

    /// <summary>
    /// This getter and those below return the held object itself. A caller that keeps it across a
    /// later Keep goes on using the old design, so ask again after a reload.
    /// </summary>
    public SharedWorld GetSharedWorld() => World;

    public SharedMilestones GetSharedMilestones() => Milestones;

    public SharedLevels GetSharedLevels() => Levels;

    public SharedGeneratorLevelTriggers GetSharedGeneratorLevelTriggers() => GeneratorLevelTriggers;

    public SharedManagers GetSharedManagers() => Managers;

    public SharedCompanyPhone GetSharedCompanyPhone() => CompanyPhone;

    public SharedTimedBoosts GetSharedTimedBoosts() => TimedBoosts;

    public SharedRewardedTeachingData GetSharedTeachingCards() => TeachingCards;

    public abstract Task LoadShared();

    /// <summary>Takes a newly read design in place of the one held, once it has passed its check; else keeps the old one.</summary>
    /// <exception cref="InvalidDataException">The design cannot make a coherent game.</exception>
    protected void Keep(SharedDesign design)
    {
        // Must come before the assignments: it throws on any fault, and the parts held so far then
        // stay as they were. Assigning first would leave a refused design in use.
        DesignCheck.Require(design);
        (World, Milestones, Levels, GeneratorLevelTriggers) =
            (design.World, design.Milestones, design.Levels, design.GeneratorLevelTriggers);
        (Managers, CompanyPhone, TeachingCards, TimedBoosts) =
            (design.Managers, design.CompanyPhone, design.TeachingCards, design.TimedBoosts);
    }
}
