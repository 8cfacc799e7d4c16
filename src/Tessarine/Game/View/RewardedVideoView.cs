/*
 * Plays a rewarded clip and pays out when the player claims. Enabling resets the screen and starts
 * LoadAndPlay, which hands a loaded clip to Play. Two timed routines then reveal the skip button
 * and, later, swap it for the claim screen. Claiming and skipping both end in Leave, which acts
 * once per showing. Disabling unloads the clip and raises timesHidden, which tells a load still
 * under way that its showing is over.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.AssetService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.Clips;
using Halvix.Engine.Content;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Tessarine.Models.RewardedVideo;

namespace Game.View;

/// <summary>Plays a clip over the whole screen. Watching it to the end earns the reward; skipping it earns nothing.</summary>
public sealed class RewardedVideoView : BaseViewWithData<RewardedVideoData>
{
    private const float SECONDS_BEFORE_SKIP = 3;
    private const float SECONDS_AFTER_CLIP = 0.1f;
    /// <summary>
    /// Holds the claim back for short clips, counted from the start of playback and not from the
    /// end of the clip.
    /// </summary>
    private const float LEAST_SECONDS_BEFORE_CLAIM = 30;

    /// <summary>
    /// The view owns this texture: the player draws into it, the image shows it, and OnDestroyed
    /// releases it. Its size is the screen's at the time the view is constructed.
    /// </summary>
    private readonly RenderTexture renderTexture = new() { Size = Screen.Size };

    private IAssetService assetService = null!;
    private PopStateCommand popStateCommand = null!;
    private AddCurrencyCommand addCurrencyCommand = null!;
    /// <summary>
    /// A count, not a flag, because the view can be hidden and shown again during one load. A flag
    /// would then look unchanged, while the count has gone from, say, 2 to 3.
    /// </summary>
    private int timesHidden;
    private bool isLeaving;

    public override Type StateType => typeof(RewardedVideoState);

    public required ClipPlayer VideoPlayer { get; init; }

    public required RawImage VideoImage { get; init; }

    public required SceneObject ClaimBackground { get; init; }

    public required SceneObject SkipButton { get; init; }

    public required Image ProgressFillImage { get; init; }

    public required Label RewardText { get; init; }

    public void Inject(IAssetService assetService, PopStateCommand popStateCommand, AddCurrencyCommand addCurrencyCommand)
    {
        this.assetService = assetService;
        this.popStateCommand = popStateCommand;
        this.addCurrencyCommand = addCurrencyCommand;
    }

    public void OnClaim() => Leave(isClaimed: true);

    public void Skip() => Leave(isClaimed: false);

    public void OnVideoFinished(ClipPlayer videoPlayer)
    {
        videoPlayer.Stop();
        ClaimBackground.SetActive(true);
        SkipButton.SetActive(false);
    }

    protected override void OnViewCreated()
    {
        base.OnViewCreated();
        VideoPlayer.TargetTexture = renderTexture;
        VideoImage.Texture = renderTexture;
    }

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        isLeaving = false;
        ClaimBackground.SetActive(false);
        SkipButton.SetActive(false);
        ProgressFillImage.FillAmount = 0;
        RewardText.Text = FormatUtility.TruncateValue(CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(Data.Rewards));
        LoadAndPlay(Data.AssetKey).Forget();
    }

    protected override void OnViewDisabled()
    {
        base.OnViewDisabled();
        timesHidden++;
        // A clip in the player means that this showing holds a loaded asset. With none there is
        // nothing to unload here, and a load still running cleans up after itself in LoadAndPlay.
        if (VideoPlayer.Clip is not null)
        {
            VideoPlayer.Clip = null;
            assetService.UnloadAsset(Data.AssetKey).Forget();
        }
    }

    protected override void Update()
    {
        // There is no clip while loading, so the bar stays at 0. At 10 seconds into a 40-second
        // clip it stands at 0.25.
        if (VideoPlayer.Clip is { } clip)
        {
            ProgressFillImage.FillAmount = VideoPlayer.Time / clip.Length;
        }
    }

    protected override void OnDestroyed() => renderTexture.Release();

    private async Task LoadAndPlay(string key)
    {
        // Taken before the wait, to be compared with the count after it.
        var timesHiddenBefore = timesHidden;
        Storyboard? clip = null;
        try
        {
            clip = await assetService.LoadAsset<Storyboard>(key);
        }
        catch (ContentException exception)
        {
            // The error is logged and the clip stays null, which leads to the skip button below.
            Log.Error(exception);
        }

        var isStillShown = timesHidden == timesHiddenBefore;
        if (isStillShown && clip is not null)
        {
            Play(clip);
        }
        else if (isStillShown)
        {
            // Without a clip no routine will reveal this button, so it is offered at once to let
            // the player leave.
            SkipButton.SetActive(true);
        }
        else if (clip is not null)
        {
            // The clip arrived after its showing had ended. OnViewDisabled saw no clip in the
            // player then, so the unloading falls to this branch.
            await assetService.UnloadAsset(key);
        }
    }

    // Both waits are routines, which end when the screen is hidden and so cannot reach into a later showing.
    private void Play(Storyboard clip)
    {
        VideoPlayer.Clip = clip;
        VideoPlayer.IsLooping = false;
        VideoPlayer.Play();
        StartRoutine(OfferSkipRoutine());
        StartRoutine(WaitForVideoFinishRoutine());
    }

    private IEnumerable<Wait> OfferSkipRoutine()
    {
        yield return Wait.Seconds(SECONDS_BEFORE_SKIP);
        SkipButton.SetActive(true);
    }

    private IEnumerable<Wait> WaitForVideoFinishRoutine()
    {
        yield return Wait.NextFrame;
        // A 20-second clip gives 20.1, so the minimum of 30 applies; a 45-second clip waits 45.1.
        // The frame before this lets playback begin before the length is read.
        yield return Wait.Seconds(Math.Max(VideoPlayer.Length + SECONDS_AFTER_CLIP, LEAST_SECONDS_BEFORE_CLAIM));
        OnVideoFinished(VideoPlayer);
    }

    private void Leave(bool isClaimed)
    {
        // A second press, or a claim after a skip, ends here, so the rewards are not paid twice.
        // OnViewEnabled clears the flag for the next showing.
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        // Skipping runs through an empty list and pays nothing, yet the callback below is still
        // told, with false.
        foreach (var reward in isClaimed ? Data.Rewards : [])
        {
            addCurrencyCommand.Execute(reward).Forget();
        }

        Data.OnVideoFinished?.Invoke(isClaimed);
        popStateCommand.Execute().Forget();
    }
}
