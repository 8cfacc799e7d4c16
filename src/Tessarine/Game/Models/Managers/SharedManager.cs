namespace Tessarine.Models.Managers;

/// <summary>The design of a character who improves one generator.</summary>
public sealed class SharedManager
{
    public string Id { get; set; } = "";

    /// <summary>The manager who heads the generator's dialogues.</summary>
    public bool IsPrimary { get; set; }

    public string SharedGeneratorId { get; set; } = "";

    public bool AllowsAutomation { get; set; }

    /// <summary>Reward factor per level. Values below 1 are ignored.</summary>
    public float ProductionMultiplier { get; set; }

    /// <summary>Seconds taken off the cooldown per level.</summary>
    public float CooldownReductionSeconds { get; set; }

    public string Sprite { get; set; } = "";

    public string NameLocalization { get; set; } = "";

    public long BaseCost { get; set; }

    public float CostMultiplier { get; set; }

    public SharedManagerRarity Rarity { get; set; }

    public bool IsPurchasable { get; set; }

    /// <summary>The shop price, absent for a manager who is not for sale.</summary>
    public Currency? PurchaseCost { get; set; }

    /// <summary>The player level from which the shop offers the manager.</summary>
    public int PurchaseLevel { get; set; }
}
