using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tessarine.Backend.Embedded;

/// <summary>
/// Runs operations in order on one thread of its own. An operation is held until the frame's pump, and its outcome
/// until the next one, so the frame thread never sees anything change in the middle of a frame.
/// </summary>
internal sealed class Worker : IDisposable
{
    private readonly ILogger logger;
    private readonly Thread thread;
    private readonly object gate = new();
    private readonly List<Operation> held = [];
    private readonly Queue<Operation> sent = [];
    private readonly ConcurrentQueue<Operation> finished = [];
    private bool isStopping;

    public Worker(ILogger logger)
    {
        this.logger = logger;
        thread = new Thread(Work) { Name = "Backend", IsBackground = true };
        thread.Start();
    }

    /// <summary>Counts the sendings: operations started under the same number leave together.</summary>
    public long Batch { get; private set; }

    /// <summary>Runs <paramref name="work"/> on the worker, then <paramref name="apply"/> on the frame thread.</summary>
    public Task<T> Start<T>(Func<T> work, Action<T>? apply = null)
    {
        var completion = new TaskCompletionSource<T>();
        T result = default!;
        Hold(new Operation(() => result = work(), failure =>
        {
            if (failure is null)
            {
                apply?.Invoke(result);
                completion.SetResult(result);
            }
            else
            {
                completion.SetException(failure);
            }
        }));
        return completion.Task;
    }

    /// <summary>Starts work that nobody waits for; its failure is logged as a warning.</summary>
    public void StartUnawaited(string what, Action work) => Hold(new Operation(work, failure =>
    {
        if (failure is not null)
        {
            logger.LogWarning("Could not {What}: {Problem}", what, failure.Message);
        }
    }));

    public void Pump()
    {
        for (var count = finished.Count; count > 0 && finished.TryDequeue(out var operation); count--)
        {
            operation.Complete(operation.Failure);
        }

        Send();
    }

    public void WaitUntilIdle()
    {
        lock (gate)
        {
            Send();
            while (sent.Count > 0)
            {
                Monitor.Wait(gate);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            WaitUntilIdle();
            isStopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();

        // No frame is left to deliver these, and the last save may be among them.
        while (finished.TryDequeue(out var operation))
        {
            if (operation.Failure is { } failure)
            {
                logger.LogError(failure, "A backend operation failed while closing.");
            }
        }
    }

    private void Hold(Operation operation)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isStopping, this);
            held.Add(operation);
        }
    }

    private void Send()
    {
        lock (gate)
        {
            if (held.Count > 0)
            {
                held.ForEach(sent.Enqueue);
                held.Clear();
                Batch++;
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Work()
    {
        while (WaitForNext() is { } operation)
        {
            try
            {
                operation.Run();
            }
            catch (Exception failure)
            {
                operation.Failure = failure;
            }

            lock (gate)
            {
                finished.Enqueue(sent.Dequeue());
                Monitor.PulseAll(gate);
            }
        }
    }

    private Operation? WaitForNext()
    {
        lock (gate)
        {
            while (sent.Count == 0 && !isStopping)
            {
                Monitor.Wait(gate);
            }

            return sent.TryPeek(out var operation) ? operation : null;
        }
    }

    private sealed record Operation(Action Run, Action<Exception?> Complete)
    {
        public Exception? Failure { get; set; }
    }
}
