namespace Game.Commands;

/// <summary>A user-level operation on two values that nobody waits for.</summary>
public abstract class Command<T1, T2>
{
    public abstract void Execute(T1 value1, T2 value2);
}
