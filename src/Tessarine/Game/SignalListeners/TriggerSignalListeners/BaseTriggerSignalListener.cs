/*
 * Calls the subclass when the completed trigger equals its own, and drops the others.
 */
using Game.Signals;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Reacts to one progress trigger.</summary>
public abstract class BaseTriggerSignalListener(OnTriggerCompletedSignal signal)
    : SignalListenerWithParameter<OnTriggerCompletedSignal, string>(signal)
{
    protected abstract string Trigger { get; }

    protected override void OnSignal(string value)
    {
        // The comparison is ordinal, so case must match too.
        if (value == Trigger)
        {
            OnTriggerCompleted();
        }
    }

    protected abstract void OnTriggerCompleted();
}
