namespace Game.Services.CompanyPhoneService;

/// <summary>Says which phone minigame a screen serves.</summary>
public sealed class CompanyPhoneMinigameData
{
    public int Index { get; set; }

    public string Id { get; set; } = "";
}
