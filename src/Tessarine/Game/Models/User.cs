using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.UserMilestones;

namespace Tessarine.Models;

/// <summary>Everything the game keeps about one player.</summary>
public sealed class User
{
    public Currency[] Currencies { get; set { field = value; RecordChanges.Note(); } } = [];

    public UserGenerator[] UserGenerators { get; set { field = value; RecordChanges.Note(); } } = [];

    public UserMilestone[] UserMilestones { get; set { field = value; RecordChanges.Note(); } } = [];

    public UserManager[] UserManagers { get; set { field = value; RecordChanges.Note(); } } = [];

    public UserCompanyPhone UserCompanyPhone { get; set { field = value; RecordChanges.Note(); } } = new();

    public string[] CompletedTriggers { get; set { field = value; RecordChanges.Note(); } } = [];

    /// <summary>The last activation of each boost. Rewards are truncated after each boost, so the order matters.</summary>
    public OrderedDictionary<string, DateTime> TimedBoosts { get; set { field = value; RecordChanges.Note(); } } = [];

    public UserGenerator GetUserGenerator(string id) =>
        FindUserGenerator(id) ?? throw new InvalidOperationException($"No user generator found with id {id}.");

    public UserGenerator? FindUserGenerator(string? id)
    {
        foreach (var generator in UserGenerators)
        {
            if (generator.SharedGeneratorId == id)
            {
                return generator;
            }
        }

        return null;
    }

    public UserManager? FindUserManager(string? id)
    {
        foreach (var manager in UserManagers)
        {
            if (manager.SharedManagerId == id)
            {
                return manager;
            }
        }

        return null;
    }

    /// <summary>Whether the build cost can be paid. A currency that the player does not hold at all does not block.</summary>
    public bool CanAffordGenerator(SharedGenerator sharedGenerator)
    {
        foreach (var cost in sharedGenerator.BuildCost)
        {
            foreach (var held in Currencies)
            {
                if (held.Id == cost.Id && held.Amount < cost.Amount)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
