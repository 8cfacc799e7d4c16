namespace Game.Commands;

/// <summary>A user-level operation on one value that can be awaited.</summary>
public abstract class CommandAsync<T>
{
    public abstract Task Execute(T value);
}
