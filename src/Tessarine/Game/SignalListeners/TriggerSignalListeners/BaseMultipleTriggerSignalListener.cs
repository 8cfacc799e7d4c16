/*
 * Passes a completed trigger to the subclass when its list contains it, and drops it otherwise.
 */
using Game.Signals;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Reacts to any of several progress triggers.</summary>
public abstract class BaseMultipleTriggerSignalListener(OnTriggerCompletedSignal signal)
    : SignalListenerWithParameter<OnTriggerCompletedSignal, string>(signal)
{
    /// <summary>
    /// Read again on every signal, so a computed list is rebuilt each time.
    /// </summary>
    protected abstract string[] Triggers { get; }

    protected override void OnSignal(string value)
    {
        if (Triggers.Contains(value))
        {
            OnTriggerCompleted(value);
        }
    }

    protected abstract void OnTriggerCompleted(string trigger);
}
