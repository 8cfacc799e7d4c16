using Halvix.Engine;

namespace Game.Actions;

/// <summary>What every UI action is: a component that holds one command, for a template to bind a button to.</summary>
public abstract class CommandHolder<TCommand> : Component
    where TCommand : class
{
    protected TCommand Command { get; private set; } = null!;

    public void Inject(TCommand command) => Command = command;
}
