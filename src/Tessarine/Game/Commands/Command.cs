namespace Game.Commands;

/// <summary>A user-level operation that nobody waits for.</summary>
public abstract class Command
{
    public abstract void Execute();
}
