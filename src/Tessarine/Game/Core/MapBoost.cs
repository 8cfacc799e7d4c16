/*
 * Shows a map pickup in step with the readiness of one boost. Nothing happens until the installer
 * reports that it has finished; then the boost is looked up, the activation signal is subscribed
 * to and a routine waits for readiness. Each activation of this boost hides the pickup and starts
 * that wait again. Inject has to come before the install finishes, because the lookup uses the
 * injected service.
 */
using Game.Commands;
using Game.Loading.Installer;
using Game.Services.BoostService;
using Game.Signals;
using Halvix.Engine;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Core;

/// <summary>A pickup on the map, which shows while its boost is ready and opens that boost's offer.</summary>
public sealed class MapBoost : Component
{
    private const double APPEAR_DELAY_SECONDS = 1;

    private BoostService boostService = null!;
    private OpenSingleRewardBoostCommand openSingleRewardBoostCommand = null!;
    private OnTimedBoostActivatedSignal onTimedBoostActivatedSignal = null!;

    public required string BoostId { get; init; }

    /// <summary>Starts hidden.</summary>
    public required SceneObject VisualRoot { get; init; }

    public void Inject(
        BoostService boostService,
        OpenSingleRewardBoostCommand openSingleRewardBoostCommand,
        OnTimedBoostActivatedSignal onTimedBoostActivatedSignal)
    {
        this.boostService = boostService;
        this.openSingleRewardBoostCommand = openSingleRewardBoostCommand;
        this.onTimedBoostActivatedSignal = onTimedBoostActivatedSignal;
    }

    public void ActivateBoost() => openSingleRewardBoostCommand.Execute(BoostId);

    public void SetVisible(bool visible) => VisualRoot.SetActive(visible);

    protected override void OnStart() => TessarineInstaller.OnInstallFinished += OnInstallFinished;

    protected override void OnDestroyed()
    {
        // The installer's event belongs to the type and not to a scene object, so a subscription
        // left behind would keep this pickup reachable after its destruction.
        TessarineInstaller.OnInstallFinished -= OnInstallFinished;
        onTimedBoostActivatedSignal.Event -= OnBoostActivated;
    }

    private void OnInstallFinished()
    {
        // An unknown ID ends here, before the subscription and the routine, so nothing shows the
        // pickup later.
        if (boostService.GetBoost(BoostId) is null)
        {
            Log.Error($"Could not find boost with ID {BoostId}");
            SetVisible(false);
            return;
        }

        onTimedBoostActivatedSignal.Event += OnBoostActivated;
        StartRoutine(ShowWhenReady());
    }

    private void OnBoostActivated(SharedTimedBoost activated)
    {
        // The signal carries whichever boost was activated, so those with other IDs are passed
        // over.
        if (activated.Id == BoostId)
        {
            SetVisible(false);
            // Ends a wait that is still under way. Without this, an activation 0.4 seconds into
            // the one-second delay would let the old routine show the pickup 0.6 seconds later,
            // although the boost is no longer ready.
            StopAllRoutines();
            StartRoutine(ShowWhenReady());
        }
    }

    // Game time stands still in the background while the cooldown runs on, so one long wait would end too late.
    private IEnumerable<Wait> ShowWhenReady()
    {
        while (!boostService.IsBoostReady(BoostId))
        {
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(APPEAR_DELAY_SECONDS);
        SetVisible(true);
    }
}
