using Game.Services.UserService;
using Game.Signals;
using Halvix.Engine;

namespace Game.Services.TriggerService;

/// <summary>Keeps the one-shot flags that unlock generators, managers, task tracks and tutorial steps.</summary>
public sealed class TriggerService(IUserService userService, OnTriggerCompletedSignal onTriggerCompletedSignal)
{
    public bool IsTriggerCompleted(string triggerId) => Array.IndexOf(userService.User.CompletedTriggers, triggerId) >= 0;

    public void CompleteTrigger(string triggerId)
    {
        if (IsTriggerCompleted(triggerId))
        {
            return;
        }

        var user = userService.User;
        user.CompletedTriggers = [.. user.CompletedTriggers, triggerId];
        userService.SaveUser().Forget();
        onTriggerCompletedSignal.Trigger(triggerId);
    }
}
