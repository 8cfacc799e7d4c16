using Tessarine.Models.CompanyPhone;

namespace Game.Signals;

/// <summary>A phone minigame was completed, or a whole set was claimed.</summary>
public sealed class OnCompanyPhoneMinigameCompleted : Signal<UserCompanyPhone>;
