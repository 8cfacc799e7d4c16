/*
 * Holds posted callbacks and unfinished waits until BeginFrame or EndFrame releases them.
 * BeginFrame hands on finished background work, then due timers; EndFrame completes the
 * end-of-frame waits. Both run posted callbacks last, so continuations posted by those releases
 * run in the same call. Only the posted queue is built for several threads; the other collections
 * must stay on the frame thread.
 */
using System.Collections.Concurrent;

namespace Halvix.Engine.Scheduling;

/// <summary>Resumes awaiting code on the frame thread, at fixed points of the frame and in the order it began to wait.</summary>
internal sealed class FrameScheduler : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly List<(long Frame, double Time, TaskCompletionSource Source)> timers = [];
    private readonly Queue<TaskCompletionSource> endOfFrame = new();
    private readonly List<(Task Work, Action Complete)> background = [];

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the frame thread.");

    public override SynchronizationContext CreateCopy() => this;

    public Task WaitUntil(long frame, double time)
    {
        var source = new TaskCompletionSource();
        timers.Add((frame, time, source));
        return source.Task;
    }

    public Task WaitForEndOfFrame()
    {
        var source = new TaskCompletionSource();
        endOfFrame.Enqueue(source);
        return source.Task;
    }

    /// <summary>
    /// Awaiters get the source's task and not the pool's, so BeginFrame releases them rather than
    /// the pool thread that finished the work.
    /// </summary>
    public Task<T> RunInBackground<T>(Func<T> work)
    {
        var source = new TaskCompletionSource<T>();
        var task = Task.Run(work);
        background.Add((task, () => source.SetFromTask(task)));
        return source.Task;
    }

    public void WaitForBackgroundWork()
    {
        foreach (var (work, _) in background)
        {
            // A failure reaches whoever awaits the work, on the next frame.
            work.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        }
    }

    public void BeginFrame(long frame, double now)
    {
        for (int i = 0, left = background.Count; left > 0; left--, i++)
        {
            if (background[i] is { Work.IsCompleted: true, Complete: var complete })
            {
                background.RemoveAt(i--);
                complete();
            }
        }

        for (var i = 0; i < timers.Count; i++)
        {
            var timer = timers[i];
            if (timer.Frame <= frame && timer.Time <= now)
            {
                // Removed before completion, since SetResult can run awaiting code that adds
                // timers; i-- makes the loop revisit the slot into which the next timer slid.
                timers.RemoveAt(i--);
                timer.Source.SetResult();
            }
        }

        RunPosted();
    }

    public void EndFrame()
    {
        // The count is taken first, so code that at once waits again is held until the next
        // EndFrame.
        for (var left = endOfFrame.Count; left > 0; left--)
        {
            endOfFrame.Dequeue().SetResult();
        }

        RunPosted();
    }

    private void RunPosted()
    {
        // With two callbacks queued, a third posted by the first stays for the next call, so
        // reposting cannot hold up the frame.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
        {
            Guard.Run(item, static call => call.Callback(call.State));
        }
    }
}
