using Game.Signals;

namespace Game.SignalListeners;

/// <summary>Reacts to a signal without a payload for as long as the container lives.</summary>
public abstract class SignalListener<TSignal>
    where TSignal : Signal
{
    protected SignalListener(TSignal signal) => signal.Event += OnSignal;

    protected abstract void OnSignal();
}
