namespace Game.Signals;

/// <summary>A game event with two payloads. Handlers run at once, in the order they subscribed.</summary>
public class Signal<T1, T2>
{
    public event Action<T1, T2>? Event;

    public void Trigger(T1 value1, T2 value2) => Event?.Invoke(value1, value2);
}
