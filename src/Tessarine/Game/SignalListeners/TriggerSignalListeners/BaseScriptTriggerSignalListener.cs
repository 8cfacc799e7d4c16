using Game.Commands;
using Game.Services.UserService;
using Game.Signals;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Plays a script when its progress trigger completes.</summary>
public abstract class BaseScriptTriggerSignalListener(OnTriggerCompletedSignal signal, OpenNarrativeCommand openNarrativeCommand)
    : BaseTriggerSignalListener(signal)
{
    /// <summary>Lets whatever completed the trigger finish changing the screen first.</summary>
    protected virtual bool WaitsOneFrame => false;

    protected static UserGenerator? FindRecord(SharedGenerator? generator, IUserService userService)
    {
        var record = generator is null ? null : userService.User.FindUserGenerator(generator.Id);
        if (record is null)
        {
            Log.Error(generator is null ? "No shared generator found" : "No user generator found");
        }

        return record;
    }

    /// <summary>What is said and pointed at, or null when there is nothing to play.</summary>
    protected abstract Script? WriteScript();

    protected override void OnTriggerCompleted() => Play().Forget();

    private async Task Play()
    {
        if (WaitsOneFrame)
        {
            await Frames.Next();
        }

        if (WriteScript() is { } script)
        {
            openNarrativeCommand.Execute(script.Opening);
        }
    }
}
