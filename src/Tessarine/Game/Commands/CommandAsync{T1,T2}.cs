namespace Game.Commands;

/// <summary>A user-level operation on two values that can be awaited.</summary>
public abstract class CommandAsync<T1, T2>
{
    public abstract Task Execute(T1 value1, T2 value2);
}
