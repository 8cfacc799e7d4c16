using Game.Commands;
using Halvix.Engine;

namespace Game.Actions;

/// <summary>A UI action that starts its command; a failure is logged.</summary>
public abstract class BaseActionAsync<T> : CommandHolder<T>
    where T : CommandAsync
{
    public void Execute() => Command.Execute().Forget();
}
