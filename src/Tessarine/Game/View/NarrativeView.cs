/*
 * Shows a narrator's dialogue one page at a time. Enabling the view localizes all the pages, shows
 * the first and starts loading the portrait, which may arrive later than the text. SetNextPage
 * moves on through SetPage, which keeps the cursor and the visible text in step. Past the last
 * page, a dialogue that can be skipped is closed or replaced by its guide, while one that cannot
 * stays as it is. Minigame input is blocked from enabling until disabling.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.AssetService;
using Game.Services.LocalizationService;
using Game.Utility;
using Game.View.Tooltip;
using Game.View.ViewComponents;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.Motion;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Tessarine.Models.Narrative;

namespace Game.View;

/// <summary>A narrator speaks a few pages, then leaves or hands over to a guide.</summary>
public sealed class NarrativeView : BaseViewWithData<NarrativeSequence>
{
    private const string NARRATOR_ATLAS = "NarrativeAtlas";
    private const float WAIT_SECONDS = 6;
    private const float FADE_SECONDS = 0.25f;

    private IAssetService assetService = null!;
    private ILocalizationService localizationService = null!;
    private PopStateCommand popStateCommand = null!;
    private ReplaceNarrativeStateWithGuideStateCommand replaceTopStateCommand = null!;
    private TooltipManager tooltipManager = null!;
    /// <summary>
    /// Holds the task rather than the atlas, so later showings, even while the first load is under
    /// way, await the same request.
    /// </summary>
    private Task<SpriteAtlas?>? narratorAtlas;
    private string[] narrativePages = [];
    private int narrativeCursor;

    /// <summary>The narrator, the page and what turns it. They wait for a celebration to pass.</summary>
    public required SceneObject Stage { get; init; }

    public required Image NarratorImage { get; init; }

    public required Label NarratorNameText { get; init; }

    public required Label NarrativeText { get; init; }

    /// <summary>Takes the presses that turn the pages, each once its page can be read.</summary>
    public required PageTurnButton PageTurner { get; init; }

    /// <summary>Shown only for a dialogue that the player can end.</summary>
    public required IReadOnlyList<SceneObject> SkipObjects { get; init; }

    /// <summary>Shown only for a dialogue that the player cannot end.</summary>
    public required Image FillImage { get; init; }

    public override Type StateType => typeof(NarrativeState);

    public void Inject(
        IAssetService assetService,
        ILocalizationService localizationService,
        PopStateCommand popStateCommand,
        ReplaceNarrativeStateWithGuideStateCommand replaceTopStateCommand,
        TooltipManager tooltipManager)
    {
        this.assetService = assetService;
        this.localizationService = localizationService;
        this.popStateCommand = popStateCommand;
        this.replaceTopStateCommand = replaceTopStateCommand;
        this.tooltipManager = tooltipManager;
    }

    public void SetPage(int page)
    {
        // An index outside the pages is ignored. With no pages, even page 0 changes nothing.
        if (page >= 0 && page < narrativePages.Length)
        {
            narrativeCursor = page;
            NarrativeText.Text = narrativePages[page];
            PageTurner.ShowPage();
        }
    }

    public void SetNextPage()
    {
        // With three pages, cursors 0 and 1 move on, and cursor 2 goes to the ending below.
        if (narrativeCursor < narrativePages.Length - 1)
        {
            SetPage(narrativeCursor + 1);
        }
        else if (Data.CanSkip)
        {
            var guide = Data.FollowingGuideSequence;
            (guide is null ? popStateCommand.Execute() : replaceTopStateCommand.Execute(guide)).Forget();
        }
    }

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        // This flag is static and outlives the view, so OnViewDisabled has to clear it again.
        NarrativeGuideOverlayViewComponent.BlockMinigameInput = true;
        ShowWayOut();
        NarratorNameText.Text = Localize(Data.NarratorLocalizationKey);
        // The pages must be in place before SetPage, which checks the index against their number.
        // The cursor is reset in the argument itself, so it returns to 0 even when there are no
        // pages.
        narrativePages = Array.ConvertAll(Data.NarrativeLocalizationKeys, Localize);
        SetPage(narrativeCursor = 0);
        ShowPortrait().Forget();
    }

    protected override void OnViewDisabled()
    {
        NarrativeGuideOverlayViewComponent.BlockMinigameInput = false;

        // A fade that was cut short would leave the portrait faint for the same narrator's next dialogue.
        NarratorImage.SetAlpha(1);
    }

    /// <summary>
    /// Only the stage is switched, so the view itself stays enabled and the dialogue keeps its page
    /// during a celebration.
    /// </summary>
    protected override void LateUpdate() => Stage.SetActive(!tooltipManager.IsCelebrating);

    private void ShowWayOut()
    {
        foreach (var skipObject in SkipObjects)
        {
            skipObject.SetActive(Data.CanSkip);
        }

        FillImage.SceneObject.SetActive(!Data.CanSkip);
        if (!Data.CanSkip)
        {
            // The bar fills evenly and is half full after 3 seconds. The tween moves only the bar:
            // it turns no page and closes nothing.
            Tween.Value(0, 1, amount => FillImage.FillAmount = amount, WAIT_SECONDS, EaseCurve.Linear).Play(this);
        }
    }

    private async Task ShowPortrait()
    {
        var atlas = await (narratorAtlas ??= assetService.LoadAsset<SpriteAtlas>(NARRATOR_ATLAS));
        // The view may have gone while the atlas loaded, so this is checked after the wait. A
        // sprite that is already showing is left alone, which spares the same narrator a second
        // fade.
        if (IsLive
            && atlas is not null
            && AtlasUtility.TryGetSpriteFromAtlas(atlas, Data.NarratorSprite, out var sprite)
            && sprite != NarratorImage.Sprite)
        {
            NarratorImage.Sprite = sprite;
            // The new sprite is made invisible first, so that the fade starts from nothing.
            NarratorImage.SetAlpha(0);
            RoutineToolkit.FadeImage(NarratorImage, 1, FADE_SECONDS, this);
        }
    }

    /// <summary>
    /// A missing text becomes an empty string, so its page keeps its place in the order and can
    /// still be turned.
    /// </summary>
    private string Localize(string key) => localizationService.TryGetLocalization(key, out var text) ? text : "";
}
