/*
 * Keeps the reward text and the upgrade badge of a built generator current. Initialize puts the
 * icon in place, Open shows the figures at once, and Update refreshes them each frame; the last
 * two share ShowRewards. Inject has to come before these, since they read the user and load the
 * atlas through the injected services.
 */
using Game.Services.AssetService;
using Game.Services.UserService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>Shows a built generator's icon, what it pays, and whether the player can upgrade it.</summary>
public abstract class WithRewardsGeneratorStateHandler : BaseGeneratorStateHandler
{
    public const string UI_ATLAS_KEY = AtlasUtility.UI_ATLAS;

    private IUserService userService = null!;
    private IAssetService assetService = null!;
    /// <summary>
    /// Null until a reward has been shown, so that even a first reward of 0 counts as a change and
    /// gets written.
    /// </summary>
    private long? shownReward;

    public required Label CurrencyAmountText { get; init; }

    public required SceneObject UpgradeBadge { get; init; }

    public required Image GeneratorIconImage { get; init; }

    /// <summary>What the node shows every frame, worked out again only when what it is read from changes.</summary>
    protected GeneratorFigures Figures { get; } = new();

    public void Inject(IUserService userService, IAssetService assetService)
    {
        this.userService = userService;
        this.assetService = assetService;
    }

    public override async Task Initialize(SharedGenerator generator)
    {
        await base.Initialize(generator);
        // A missing atlas or sprite is only logged: the image keeps what it had, and the figures
        // work without it.
        if (await assetService.LoadAsset<SpriteAtlas>(UI_ATLAS_KEY) is not { } atlas)
        {
            Log.Error($"No sprite atlas found with key {UI_ATLAS_KEY}");
        }
        else if (AtlasUtility.TryGetSpriteFromAtlas(atlas, generator.GeneratorIcon, out var icon))
        {
            GeneratorIconImage.Sprite = icon;
        }
        else
        {
            Log.Error($"No sprite found with name {generator.GeneratorIcon} in sprite atlas {UI_ATLAS_KEY}");
        }
    }

    public override void Open(SharedGenerator sharedGenerator, UserGenerator userGenerator)
    {
        // Goes first because ShowRewards reads the handler's own generator properties, not these
        // arguments.
        base.Open(sharedGenerator, userGenerator);
        ShowRewards();
    }

    protected override void Update() => ShowRewards();

    /// <summary>What the figures are read from at this moment.</summary>
    protected RuleInputs ReadInputs() => RuleInputs.Read(userService.GetUser(), Design);

    private void ShowRewards()
    {
        // Update can come before there is a generator or a user; label and badge then stay as they
        // are.
        if (UserGenerator is null || userService.GetUser() is not { } user)
        {
            return;
        }

        // One reading serves both figures, so the reward and the badge agree within a frame.
        var inputs = ReadInputs();
        var reward = Figures.SoftReward(inputs, user, UserGenerator.Level, SharedGenerator);
        // The text is formatted only on a change: a reward that stays at 50 for 100 frames is
        // written once.
        if (reward != shownReward)
        {
            shownReward = reward;
            CurrencyAmountText.Text = FormatUtility.TruncateValue(reward);
        }

        UpgradeBadge.SetActive(Figures.CanUpgrade(inputs, user, SharedGenerator));
    }
}
