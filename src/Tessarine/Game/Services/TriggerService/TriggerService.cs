using Game.Services.UserService;
using Game.Signals;
using Halvix.Engine;

namespace Game.Services.TriggerService;

/// <summary>Keeps the one-shot flags that unlock generators, managers, task tracks and tutorial steps.</summary>
public sealed class TriggerService(IUserService userService, OnTriggerCompletedSignal onTriggerCompletedSignal)
{
    private string[]? setFrom;
    private HashSet<string?> completed = [];

    /// <summary>Asked many times a frame, of a list that grows with the game, so it is answered from a set.</summary>
    public bool IsTriggerCompleted(string triggerId) => Completed().Contains(triggerId);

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

    // The record takes a new list with each trigger completed, or each save loaded; the set follows the list it was made of.
    private HashSet<string?> Completed()
    {
        var triggers = userService.User.CompletedTriggers;
        if (!ReferenceEquals(triggers, setFrom))
        {
            (setFrom, completed) = (triggers, [.. triggers]);
        }

        return completed;
    }
}
