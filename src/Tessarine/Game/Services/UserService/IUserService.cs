using Tessarine.Models;
using Tessarine.Models.Shared;
using Tessarine.Models.UserMilestones;

namespace Game.Services.UserService;

/// <summary>Owns the player's record and changes it. An operation on the record is complete when its call returns.</summary>
public interface IUserService
{
    /// <summary>The live record, for code that runs only after the player has been loaded.</summary>
    User User => GetUser() ?? throw new InvalidOperationException("The player has not been loaded yet.");

    /// <summary>Loads the record, or creates it for a new player.</summary>
    Task InitializeUser();

    /// <summary>The live record, or null before the player has been loaded.</summary>
    User? GetUser();

    Task AddCurrency(Currency currency);

    /// <summary>Subtracts without a floor: the caller checks that the player can pay.</summary>
    Task RemoveCurrency(Currency currency);

    Task StartGenerator(SharedGenerator sharedGenerator);

    Task UpgradeGenerator(SharedGenerator sharedGenerator);

    Task ClaimGeneratorReward(SharedGenerator sharedGenerator);

    /// <summary>Builds the generator, if the player can pay for it.</summary>
    Task AddGenerator(SharedGenerator sharedGenerator);

    /// <summary>Switches the generator's automation to its opposite.</summary>
    Task SetGeneratorAutomated(SharedGenerator sharedGenerator);

    /// <summary>Moves the end of the generator's cycle one cooldown from now, without starting it.</summary>
    void SetGeneratorOnCooldown(SharedGenerator sharedGenerator);

    Task AddMilestone(UserMilestone userMilestone);

    Task RemoveMilestone(UserMilestone userMilestone);

    /// <summary>Deletes the stored record. The live one stays until the scene is reloaded.</summary>
    Task ResetUser();

    Task<bool> SaveUser();
}
