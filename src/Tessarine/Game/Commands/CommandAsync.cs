namespace Game.Commands;

/// <summary>A user-level operation that can be awaited.</summary>
public abstract class CommandAsync
{
    public abstract Task Execute();
}
