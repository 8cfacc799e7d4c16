using Game.Commands;

namespace Game.Actions;

/// <summary>A UI action that runs its command.</summary>
public abstract class BaseAction<T> : CommandHolder<T>
    where T : Command
{
    public void Execute() => Command.Execute();
}
