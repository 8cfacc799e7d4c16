namespace Tessarine.Models.Managers;

/// <summary>The grade shown on a manager's card.</summary>
public enum SharedManagerRarity
{
    Common = 10,
    Rare = 20,
    Legendary = 30,
}
