using Game.Commands;
using Game.DataHandler;

namespace Game.Actions;

/// <summary>A UI action that hands a screen its input before it starts its command.</summary>
public abstract class BaseActionAsync<T1, T2, T3> : BaseActionAsync<T1, T2>
    where T1 : CommandAsync<T2>
{
    public required T3 Data { get; init; }

    public sealed override void Execute()
    {
        DataHandler<T3>.SetData(Data);
        base.Execute();
    }
}
