using Game.Commands;

namespace Game.Actions;

/// <summary>A UI action that runs its command with the value its button was bound with.</summary>
public abstract class BaseAction<T1, T2> : CommandHolder<T1>
    where T1 : Command<T2>
{
    public void Execute(T2 value) => Command.Execute(value);
}
