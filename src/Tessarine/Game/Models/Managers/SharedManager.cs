namespace Tessarine.Models.Managers;

/// <summary>The design of a character who improves one generator.</summary>
public sealed class SharedManager
{
    public string Id { get; set { field = value; RecordChanges.Note(); } } = "";

    /// <summary>The manager who heads the generator's dialogues.</summary>
    public bool IsPrimary { get; set { field = value; RecordChanges.Note(); } }

    public string SharedGeneratorId { get; set { field = value; RecordChanges.Note(); } } = "";

    public bool AllowsAutomation { get; set { field = value; RecordChanges.Note(); } }

    /// <summary>Reward factor per level. Values below 1 are ignored.</summary>
    public float ProductionMultiplier { get; set { field = value; RecordChanges.Note(); } }

    /// <summary>Seconds taken off the cooldown per level.</summary>
    public float CooldownReductionSeconds { get; set { field = value; RecordChanges.Note(); } }

    public string Sprite { get; set { field = value; RecordChanges.Note(); } } = "";

    public string NameLocalization { get; set { field = value; RecordChanges.Note(); } } = "";

    public long BaseCost { get; set { field = value; RecordChanges.Note(); } }

    public float CostMultiplier { get; set { field = value; RecordChanges.Note(); } }

    public SharedManagerRarity Rarity { get; set { field = value; RecordChanges.Note(); } }

    public bool IsPurchasable { get; set { field = value; RecordChanges.Note(); } }

    /// <summary>The shop price, absent for a manager who is not for sale.</summary>
    public Currency? PurchaseCost { get; set { field = value; RecordChanges.Note(); } }

    /// <summary>The player level from which the shop offers the manager.</summary>
    public int PurchaseLevel { get; set { field = value; RecordChanges.Note(); } }
}
