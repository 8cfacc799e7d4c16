namespace Game.Commands;

/// <summary>A user-level operation on one value that nobody waits for.</summary>
public abstract class Command<T>
{
    public abstract void Execute(T value);
}
