using Game.Commands;
using Halvix.Engine;

namespace Game.Actions;

/// <summary>A UI action that starts its command with a parameter of its own; a failure is logged.</summary>
public abstract class BaseActionAsync<T1, T2> : CommandHolder<T1>
    where T1 : CommandAsync<T2>
{
    public virtual void Execute() => Command.Execute(GetParameter()).Forget();

    protected abstract T2 GetParameter();
}
