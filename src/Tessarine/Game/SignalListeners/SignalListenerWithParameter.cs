using Game.Signals;

namespace Game.SignalListeners;

/// <summary>Reacts to a signal with a payload for as long as the container lives.</summary>
public abstract class SignalListenerWithParameter<TSignal, TParameter>
    where TSignal : Signal<TParameter>
{
    protected SignalListenerWithParameter(TSignal signal) => signal.Event += OnSignal;

    protected abstract void OnSignal(TParameter value);
}
