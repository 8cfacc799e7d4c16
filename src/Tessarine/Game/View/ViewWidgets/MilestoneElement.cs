/*
 * Puts one task on the card: the texts, the bar and the claim panel at once, the icon when its
 * atlas has loaded. GetProgress supplies the numbers for both the bar and the text, from the
 * player's current levels for some tasks and from the task's own counter for the rest. The card
 * may be set to another task during the load, so the userMilestone field decides which icon is
 * drawn, and which task a press claims. Inject must come before Set.
 */
using Game.Commands;
using Game.Services.AssetService;
using Game.Services.MilestoneService;
using Game.Services.UserService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.UserMilestones;

namespace Game.View.Widgets;

/// <summary>The card of one task: what to do, how far it has come and what it pays.</summary>
public sealed class MilestoneElement : Component
{
    private const string ICON_ATLAS = AtlasUtility.UI_ATLAS;

    private MilestoneService milestoneService = null!;
    private ClaimMilestoneCommand claimMilestoneCommand = null!;
    private IUserService userService = null!;
    private IAssetService assetService = null!;
    private UserMilestone? userMilestone;
    /// <summary>
    /// Keeps the load rather than its result, so calls to Set that overlap share a single request.
    /// </summary>
    private Task<SpriteAtlas?>? iconAtlas;

    public required Label MilestoneText { get; init; }

    public required Label MilestoneProgressText { get; init; }

    public required Image FillImage { get; init; }

    public required SceneObject ClaimContainer { get; init; }

    public required Label RewardText { get; init; }

    public required Image IconImage { get; init; }

    public void Inject(
        MilestoneService milestoneService,
        ClaimMilestoneCommand claimMilestoneCommand,
        IUserService userService,
        IAssetService assetService)
    {
        this.milestoneService = milestoneService;
        this.claimMilestoneCommand = claimMilestoneCommand;
        this.userService = userService;
        this.assetService = assetService;
    }

    public async Task Set(UserMilestone userMilestone, SharedMilestone sharedMilestone)
    {
        this.userMilestone = userMilestone;
        var (progress, goal) = GetProgress(userMilestone, sharedMilestone);
        var reward = CurrencyUtility.GetXpCurrencyAmountFromCurrencyArray(sharedMilestone.Rewards);
        MilestoneText.Text = milestoneService.GetMilestoneLocalizedDescription(sharedMilestone);
        MilestoneProgressText.Text = GetProgressText(userMilestone, sharedMilestone);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole-number division would give
        // 0.
        FillImage.FillAmount = (float)progress / goal;
        ClaimContainer.SetActive(userMilestone.Completed);
        RewardText.Text = $"+{FormatUtility.TruncateValue(reward)}";

        var atlas = await (iconAtlas ??= assetService.LoadAsset<SpriteAtlas>(ICON_ATLAS));
        // Another call to Set may have replaced the task during the wait; its icon must not be
        // overwritten by this older one.
        if (this.userMilestone == userMilestone)
        {
            IconImage.Sprite = atlas?.GetSprite(sharedMilestone.Icon);
        }
    }

    public string GetProgressText(UserMilestone userMilestone, SharedMilestone sharedMilestone)
    {
        var (progress, goal) = GetProgress(userMilestone, sharedMilestone);
        return $"{FormatUtility.TruncateValue(progress)}/{FormatUtility.TruncateValue(goal)}";
    }

    public void OnClaimPressed()
    {
        if (userMilestone is not null)
        {
            claimMilestoneCommand.Execute(userMilestone);
        }
    }

    /// <summary>
    /// Manager levels are stored from zero, so a stored 4 counts as 5, and a manager not owned
    /// counts as 0 because the null sum falls through to it. Generator levels are taken as they
    /// are. The three kinds of task done in one go have a goal of 1, whatever Goal1 says.
    /// </summary>
    private (long Progress, long Goal) GetProgress(UserMilestone task, SharedMilestone design) => design.Id switch
    {
        "UpgradeGeneratorToLevel" => (userService.User.GetUserGenerator(design.Generator ?? "").Level, design.Goal1),
        "UpgradeManagerToLevel" => (userService.User.FindUserManager(design.Manager)?.Level + 1 ?? 0, design.Goal1),
        "BuildGenerator" or "UpgradeManager" or "CollectFromGenerator" => (task.Progress, 1),
        _ => (task.Progress, design.Goal1),
    };
}
