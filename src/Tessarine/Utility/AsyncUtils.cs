using Halvix.Engine;

namespace Tessarine.Utils;

/// <summary>Lets a routine wait for a task.</summary>
public static class AsyncUtils
{
    /// <summary>Ends as soon as the task has, successfully or not.</summary>
    public static IEnumerable<Wait> YieldUntilCompletion(Task task)
    {
        while (!task.IsCompleted)
        {
            yield return Wait.NextFrame;
        }
    }
}
