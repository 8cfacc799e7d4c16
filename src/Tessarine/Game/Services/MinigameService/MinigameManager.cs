using System.Numerics;
using Game.Configuration;
using Game.Utility;
using Game.View.ViewComponents;
using Halvix.Engine;
using Halvix.Engine.Hosting;
using Halvix.Engine.Motion;
using Halvix.Engine.Physics;
using Halvix.Engine.Rendering;

namespace Game.Services.MinigameService;

/// <summary>
/// The root of a minigame scene: it brings the pointer into the minigame's world and celebrates the win. Until it is given a
/// handle it plays by itself, on the whole screen and in silence.
/// </summary>
public class MinigameManager : SceneSingleton<MinigameManager>
{
    public const string FILL_TRIGGER = "Fill";

    private const float CELEBRATION_SECONDS = 2;

    private bool shouldCompleteWhenDestroyed;

    public required Camera MinigameCamera { get; init; }

    public required ParticleSystem Confetti { get; init; }

    public required Animator OverlayAnimator { get; init; }

    /// <summary>Seconds between the winning move and the celebration.</summary>
    public float CompleteDelay { get; init; } = 0.5f;

    public MinigameHandle? MinigameHandle { get; private set; }

    public bool IsWon { get; private set; }

    /// <summary>False after the win, while the generator is not idle, and under another screen or a blocking guide.</summary>
    public bool AcceptsInput => !IsWon
        && !NarrativeGuideOverlayViewComponent.BlockMinigameInput
        && (MinigameHandle is null || (MinigameHandle.IsUncovered() && MinigameHandle.IsActive()));

    private Vector2 Offset => MinigameHandle is { MinigameOffset: var (x, y) } ? new Vector2(x, y) : default;

    public void Initialize(MinigameHandle minigameHandle)
    {
        foreach (var manager in GetComponentsInChildren<MinigameManager>())
        {
            manager.MinigameHandle = minigameHandle;
            manager.MinigameCamera.Target = minigameHandle.RenderTexture;
        }
    }

    /// <summary>The world point under a point of the screen; the origin while no input is accepted.</summary>
    public Vector2 ScreenToMinigamePoint(Vector2 screenPoint) =>
        AcceptsInput ? MinigameCamera.ScreenToWorldPoint(screenPoint - Offset) : default;

    /// <summary>The ray through a point of the screen; the zero ray beside the minigame or while no input is accepted.</summary>
    public Ray ScreenToMinigameRay(Vector2 screenPoint)
    {
        var point = screenPoint - Offset;
        var isInView = new Rect(default, Vector2.One).Contains(MinigameCamera.ScreenToViewportPoint(point));
        return isInView && AcceptsInput ? MinigameCamera.ScreenPointToRay(point) : default;
    }

    public Vector2 MinigameToScreenPoint(Vector2 worldPoint) => MinigameCamera.WorldToScreenPoint(worldPoint) + Offset;

    /// <summary>Whether the cursor becomes a hand at that point of the screen.</summary>
    public virtual bool LooksPressableAt(Vector2 screenPoint) => FindAt<BoxCollider>(screenPoint) is not null;

    public void PlayProgressSound() => MinigameHandle?.AudioService.PlayAudio(AudioType.MinigameProgress);

    /// <summary>Celebrates and then calls back, exactly once, even if the scene goes away first.</summary>
    public void Complete()
    {
        if (!IsWon)
        {
            IsWon = shouldCompleteWhenDestroyed = true;
            StartRoutine(CompleteRoutine());
        }
    }

    /// <summary>
    /// The component on the nearest box under a point of the screen, if that box has one and stands in its place. A box that
    /// is still moving, or whose holder is, takes the press and does nothing with it, so that a quick second press never
    /// lands on what is coming in or on what a vanishing control leaves behind it.
    /// </summary>
    protected T? FindAt<T>(Vector2 screenPoint)
        where T : class => Physics.Raycast(ScreenToMinigameRay(screenPoint), out var box) && IMotion.IsInPlace(box.SceneObject)
        ? box.GetComponent<T>()
        : null;

    protected override void OnDestroyed()
    {
        if (shouldCompleteWhenDestroyed)
        {
            CallBack();
        }
    }

    private IEnumerable<Wait> CompleteRoutine()
    {
        yield return Wait.Seconds(CompleteDelay);

        Application.Device.Pulse(HapticStrength.Medium);
        MinigameHandle?.AudioService.PlayAudio(AudioType.MinigameComplete);
        Confetti.Play();
        OverlayAnimator.SetTrigger(FILL_TRIGGER);
        yield return Wait.Seconds(CELEBRATION_SECONDS);

        CallBack();
    }

    private void CallBack()
    {
        shouldCompleteWhenDestroyed = false;
        MinigameHandle?.Complete();
    }
}
