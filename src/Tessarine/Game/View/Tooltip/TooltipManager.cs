/*
 * Puts text into a single label and plays one of two animator triggers, so a new message replaces
 * the one before. Plain hints go through ShowTooltipWithoutLocalization, which hides the overlay
 * and places the bubble; Celebrate and the level-up signal go through ShowWithOverlay, which turns
 * the overlay on and plays the confetti. The overlay's active flag is the state both paths share,
 * and IsCelebrating reads it. Inject has to run first, because it supplies the services and
 * subscribes to the level-up signal.
 */
using Game.Services.LocalizationService;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.Hosting;
using Halvix.Engine.Motion;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;

namespace Game.View.Tooltip;

/// <summary>The scene's one tooltip bubble, for short hints and, with an overlay and confetti, for a triumph.</summary>
public sealed class TooltipManager : Component
{
    public const string SHOW_TRIGGER = "Show";
    public const string SHOW_WITH_OVERLAY_TRIGGER = "ShowWithOverlay";

    private const string LEVEL_UP_LOCALIZATION_KEY = "TOOLTIPS/TOOLTIP_LEVEL_UP";
    private const string LEVEL_LOCALIZATION_KEY = "TOOLTIPS/TOOLTIP_LEVEL";

    private ILocalizationService localizationService = null!;
    private ISharedService sharedService = null!;
    private IUserService userService = null!;

    public required Animator Animator { get; init; }

    /// <summary>The bubble, which stands by the button whose press it answers.</summary>
    public required Callout Bubble { get; init; }

    public required Label TooltipText { get; init; }

    public required SceneObject Overlay { get; init; }

    public required ParticleSystem ConfettiParticles { get; init; }

    /// <summary>
    /// Read from the overlay itself, so it turns false when the next plain hint hides the overlay.
    /// </summary>
    public bool IsCelebrating => Overlay.IsActive;

    public void Inject(
        ILocalizationService localizationService,
        ISharedService sharedService,
        IUserService userService,
        OnLevelUpSignal onLevelUpSignal)
    {
        this.localizationService = localizationService;
        this.sharedService = sharedService;
        this.userService = userService;
        onLevelUpSignal.Event += OnLevelUp;
    }

    /// <summary>
    /// A key without a text is logged and leaves the bubble's text and position as they were,
    /// though the overlay is hidden by then.
    /// </summary>
    public void ShowTooltip(string localizationKey)
    {
        Overlay.SetActive(false);
        if (localizationService.TryGetLocalization(localizationKey, out var text))
        {
            ShowTooltipWithoutLocalization(text);
        }
        else
        {
            Log.Error($"No localization found for key {localizationKey}");
        }
    }

    public void ShowTooltipWithoutLocalization(string tooltip)
    {
        Overlay.SetActive(false);
        TooltipText.Text = tooltip;
        // The router knows of a press only in the frame it happens, so a hint must be requested in
        // that same frame to stand by its button; otherwise it stands at home.
        if (Runtime.Current.PointerRouter.ClickedThisFrame is { } pressed)
        {
            Bubble.StandBy(pressed);
        }
        else
        {
            Bubble.StandAtHome();
        }

        Animator.SetTrigger(SHOW_TRIGGER);
    }

    public void Celebrate(string localizationKey) => ShowWithOverlay(localizationService.GetLocalization(localizationKey));

    /// <summary>
    /// The signal brings no level, so it is worked out from the user and the shared level table.
    /// With the texts "Level up" and "Level" and a result of 7, the bubble reads "Level up" and,
    /// below it, "Level 7".
    /// </summary>
    public void OnLevelUp()
    {
        var level = LevelUtility.GetPlayerLevel(userService.User, sharedService.GetSharedLevels());
        var heading = localizationService.GetLocalization(LEVEL_UP_LOCALIZATION_KEY);
        ShowWithOverlay($"{heading}\n{localizationService.GetLocalization(LEVEL_LOCALIZATION_KEY)} {level}");
    }

    protected override void Update()
    {
        // The user check comes first because OnLevelUp needs a user to work out the level.
        if (Input.DevelopmentKeyPressed(Key.K) && userService.GetUser() is not null)
        {
            OnLevelUp();
        }
    }

    private void ShowWithOverlay(string? text)
    {
        TooltipText.Text = text;
        Bubble.StandAtHome();
        Overlay.SetActive(true);
        Animator.SetTrigger(SHOW_WITH_OVERLAY_TRIGGER);
        ConfettiParticles.Play();
    }
}
