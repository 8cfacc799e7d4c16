namespace Halvix.Engine.Scheduling;

/// <summary>Holds the routines that are waiting and resumes each when its wait is over.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> waiting = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        if (owner is { IsDestroyed: false, SceneObject.IsActiveInHierarchy: true })
        {
            waiting.Add(routine);
            routine.Advance();
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    public void StopAll(Component owner)
    {
        // A routine's finally blocks may start others, which are left to run.
        for (int i = 0, count = waiting.Count; i < count; i++)
        {
            if (waiting[i].Owner == owner)
            {
                waiting[i].Stop();
            }
        }
    }

    public void Resume(long frame, double now)
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].IsDue(frame, now))
            {
                waiting[i].Advance();
            }
        }

        waiting.RemoveAll(static routine => !routine.IsRunning);
    }
}
