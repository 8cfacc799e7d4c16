using Game.Commands;

namespace Game.Actions;

/// <summary>Claims the company phone's rewards.</summary>
public sealed class ClaimCompanyPhoneRewardsAction : BaseAction<ClaimCompanyPhoneRewardsCommand>;
