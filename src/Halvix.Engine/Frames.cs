using Halvix.Engine.Hosting;

namespace Halvix.Engine;

/// <summary>Points of the frame loop to await. Code always resumes on the frame thread.</summary>
public static class Frames
{
    /// <summary>Completes at the start of the next frame.</summary>
    public static Task Next() => Delay(0);

    /// <summary>Completes after this frame's late updates and layout.</summary>
    public static Task End() => Runtime.Current.Tasks.WaitForEndOfFrame();

    /// <summary>Completes at the start of the first later frame by which that much game time has passed.</summary>
    public static Task Delay(double seconds) => Runtime.Current.Tasks.WaitUntil(Time.Frame + 1, Time.Now + seconds);

    /// <summary>Does work on another thread, where it must not touch the engine, and completes on a later frame.</summary>
    public static Task<T> InBackground<T>(Func<T> work) => Runtime.Current.Tasks.RunInBackground(work);

    /// <summary>Lets a task run on with nobody awaiting it; its failure is logged.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
        {
            _ = LogFailure(task);
        }
    }

    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Uncaught(exception);
        }
    }
}
