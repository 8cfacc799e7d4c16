namespace Game.Signals;

/// <summary>A game event without a payload. Handlers run at once, in the order they subscribed.</summary>
public class Signal
{
    public event Action? Event;

    public void Trigger() => Event?.Invoke();
}
