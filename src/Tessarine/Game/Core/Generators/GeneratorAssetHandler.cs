/*
 * Keeps a generator's model in step with its progress, as a stage from 0 to 3 passed to the
 * model's animator. SetAssets loads the model and shows the stage of the stored record without an
 * effect; from then on each built signal for the same generator moves it one stage further, with
 * the effect. ChangeStage is where both paths meet. The signal is subscribed to in Inject and
 * released in OnDestroyed.
 */
using Game.Services.AssetService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.Motion;
using Halvix.Engine.Rendering;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>Puts a generator's model on the map, and moves it through its four looks.</summary>
public sealed class GeneratorAssetHandler : Component
{
    public const string UPGRADE_TRIGGER = "Upgrade";
    public const string LEVEL_PARAMETER = "Level";
    public const string UPGRADED_TRIGGER = "GeneratorUpgraded";

    private const int LAST_STAGE = 3;
    private const double STAGE_DELAY_SECONDS = 0.2;

    private IAssetService assetService = null!;
    private IUserService userService = null!;
    private OnGeneratorBuiltSignal onGeneratorBuiltSignal = null!;
    private SharedGenerator? ownGenerator;
    private Animator? animator;
    /// <summary>
    /// No stage equals -1, so the first PlayAnimationDefault goes through even for stage 0.
    /// </summary>
    private int currentStage = -1;

    /// <summary>The model replaces whatever hangs under this.</summary>
    public required SceneObject Root { get; init; }

    public required Animator RootAnimator { get; init; }

    public required ParticleSystem UpgradeParticles { get; init; }

    /// <summary>
    /// The clamp keeps the result within the four looks: a computed stage of 5 becomes 3, and -1
    /// becomes 0.
    /// </summary>
    public static int GetGeneratorStage(SharedGenerator sharedGenerator, UserGenerator userGenerator) =>
        Math.Clamp(GeneratorUtility.GetGeneratorAnimationStage(sharedGenerator, userGenerator), 0, LAST_STAGE);

    public void Inject(IAssetService assetService, IUserService userService, OnGeneratorBuiltSignal onGeneratorBuiltSignal)
    {
        this.assetService = assetService;
        this.userService = userService;
        this.onGeneratorBuiltSignal = onGeneratorBuiltSignal;
        // Inject must run once per handler: a second subscription would advance two stages for one
        // build.
        onGeneratorBuiltSignal.Event += PlayAnimation;
    }

    /// <summary>Loads the model and shows the look of the stored level.</summary>
    public async Task SetAssets(SharedGenerator sharedGenerator)
    {
        foreach (var placeholder in Root.Children)
        {
            placeholder.Destroy();
        }

        var model = await assetService.LoadAsset<Template<SceneObject>>(sharedGenerator.GeneratorAssetName)
            ?? throw new InvalidOperationException($"'{sharedGenerator.GeneratorAssetName}' is not a model.");
        // Built signals are ignored until this is set, because the ids can't match. The record is
        // read only after the load, so a level stored in the meantime still shows. Both fields
        // must be set before PlayAnimationDefault, which compares the id and drives the animator.
        ownGenerator = sharedGenerator;
        animator = model.Instantiate(Root).RequireComponent<Animator>();
        PlayAnimationDefault(sharedGenerator, userService.User.FindUserGenerator(sharedGenerator.Id), playAnimation: false);
    }

    /// <summary>Goes on to the next look with the upgrade effect, if the generator is this handler's.</summary>
    public void PlayAnimation(SharedGenerator sharedGenerator) => PlayAnimation(sharedGenerator, null, playAnimation: true);

    /// <summary>Goes on to the next look, whatever the record says.</summary>
    public void PlayAnimation(SharedGenerator sharedGenerator, UserGenerator? userGenerator, bool playAnimation)
    {
        if (sharedGenerator.Id == ownGenerator?.Id)
        {
            // At the last stage the number stays at 3, but the effect still plays.
            ChangeStage(Math.Min(currentStage + 1, LAST_STAGE), playAnimation);
        }
    }

    /// <summary>Goes to the look of the record's level, unless that is already shown.</summary>
    public void PlayAnimationDefault(SharedGenerator sharedGenerator, UserGenerator? userGenerator, bool playAnimation)
    {
        var stage = userGenerator is null ? 0 : GetGeneratorStage(sharedGenerator, userGenerator);
        if (sharedGenerator.Id == ownGenerator?.Id && stage != currentStage)
        {
            ChangeStage(stage, playAnimation);
        }
    }

    protected override void OnDestroyed()
    {
        onGeneratorBuiltSignal.Event -= PlayAnimation;
        if (ownGenerator is not null)
        {
            // The owner is set only after a successful load, so a handler that never got its model
            // asks for no unload.
            assetService.UnloadAsset(ownGenerator.GeneratorAssetName).Forget();
        }
    }

    private void ChangeStage(int stage, bool withEffect)
    {
        // The stage counts at once, though the model follows after the delay. Two builds in quick
        // succession from stage 1 therefore reach 3, and both routines then show 3.
        currentStage = stage;
        if (withEffect)
        {
            StartRoutine(PlayUpgrade());
        }
        else
        {
            ShowStage();
        }
    }

    private IEnumerable<Wait> PlayUpgrade()
    {
        RootAnimator.SetTrigger(UPGRADE_TRIGGER);
        UpgradeParticles.Play();
        yield return Wait.Seconds(STAGE_DELAY_SECONDS);
        ShowStage();
    }

    private void ShowStage()
    {
        // The level is in place before the trigger is set, so the animator has the new number when
        // it reacts.
        animator?.SetInteger(LEVEL_PARAMETER, currentStage);
        animator?.SetTrigger(UPGRADED_TRIGGER);
    }
}
