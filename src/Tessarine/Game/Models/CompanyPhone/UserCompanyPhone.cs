namespace Tessarine.Models.CompanyPhone;

/// <summary>The player's progress in the company phone.</summary>
public sealed class UserCompanyPhone
{
    public bool[] MinigamesCompleted { get; set; } = [];

    public bool Claimed { get; set; }

    /// <summary>Sets completed and claimed, which selects the cost and reward tier.</summary>
    public int TimesCompleted { get; set; }
}
