using System.Runtime.CompilerServices;
using Game.Services.UserService;
using Game.Signals;
using Halvix.Engine;

namespace Game.Services.TriggerService;

/// <summary>Keeps the one-shot flags that unlock generators, managers, task tracks and tutorial steps.</summary>
public sealed class TriggerService(IUserService userService, OnTriggerCompletedSignal onTriggerCompletedSignal)
{
    private const int KEPT_ANSWERS = 32;

    // The rules ask the same few triggers many times a frame. Their answers from the present list are kept by the very
    // string asked, each in one of a few places picked by its identity, so that most never reach the set.
    private readonly (string? Trigger, bool IsCompleted)[] answers = new (string?, bool)[KEPT_ANSWERS];
    private string[]? setFrom;
    private HashSet<string?> completed = [];

    /// <summary>Asked many times a frame, of a list that grows with the game, so it is answered from a set.</summary>
    public bool IsTriggerCompleted(string triggerId)
    {
        var set = Completed();
        if (triggerId is null)
        {
            return set.Contains(null);
        }

        ref var answer = ref answers[RuntimeHelpers.GetHashCode(triggerId) & (KEPT_ANSWERS - 1)];
        if (!ReferenceEquals(answer.Trigger, triggerId))
        {
            answer = (triggerId, set.Contains(triggerId));
        }

        return answer.IsCompleted;
    }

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
            Array.Clear(answers);
        }

        return completed;
    }
}
