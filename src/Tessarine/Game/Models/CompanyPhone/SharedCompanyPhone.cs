using System.Text.Json.Serialization;

namespace Tessarine.Models.CompanyPhone;

/// <summary>The company phone's costs and rewards by tier. The last tier repeats for ever.</summary>
public sealed class SharedCompanyPhone
{
    /// <summary>Per tier, the cost of each minigame.</summary>
    [JsonRequired]
    public Currency[][] Costs { get; set; } = [];

    /// <summary>Per tier, what a completed set pays.</summary>
    [JsonRequired]
    public Currency[][] Rewards { get; set; } = [];
}
