/*
 * Sets an object's visibility from a trigger once installation has finished, then listens for that
 * trigger to complete. Inject must have run by the time OnInstallFinished is raised, because the
 * handler uses both injected fields at once.
 */
using Game.Loading.Installer;
using Game.Services.TriggerService;
using Game.Signals;
using Halvix.Engine;

namespace Game.View.ViewWidgets;

/// <summary>Shows an object once a progress trigger is completed.</summary>
public sealed class EnableIfTriggerCompleted : Component
{
    private TriggerService triggerService = null!;
    private OnTriggerCompletedSignal onTriggerCompletedSignal = null!;

    public required string Trigger { get; init; }

    public required SceneObject Root { get; init; }

    public void Inject(TriggerService triggerService, OnTriggerCompletedSignal onTriggerCompletedSignal)
    {
        this.triggerService = triggerService;
        this.onTriggerCompletedSignal = onTriggerCompletedSignal;
    }

    protected override void OnCreated() => TessarineInstaller.OnInstallFinished += OnInstallFinished;

    protected override void OnDestroyed()
    {
        TessarineInstaller.OnInstallFinished -= OnInstallFinished;
        onTriggerCompletedSignal.Event -= OnTriggerCompleted;
    }

    private void OnInstallFinished()
    {
        Root.SetActive(triggerService.IsTriggerCompleted(Trigger));
        onTriggerCompletedSignal.Event += OnTriggerCompleted;
        // Makes this a one-time step; a second run would subscribe to the trigger signal again.
        TessarineInstaller.OnInstallFinished -= OnInstallFinished;
    }

    private void OnTriggerCompleted(string trigger)
    {
        // Other triggers are ignored, and a match only ever shows the object; nothing after the
        // first check hides it.
        if (trigger == Trigger)
        {
            Root.SetActive(true);
        }
    }
}
