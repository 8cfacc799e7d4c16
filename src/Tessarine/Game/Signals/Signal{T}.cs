namespace Game.Signals;

/// <summary>A game event with one payload. Handlers run at once, in the order they subscribed.</summary>
public class Signal<T>
{
    public event Action<T>? Event;

    public void Trigger(T value) => Event?.Invoke(value);
}
