/*
 * Drives components through a queue of newcomers and two lists, one for each per-frame hook. Join
 * only queues a component; the next pass, update or late update, starts it and lists it under the
 * hooks that FrameHooks finds. Leavers are only flagged and are swept out before the hooks run, so
 * joining or leaving from within a hook does not change the list being walked.
 */
namespace Halvix.Engine.Scheduling;

/// <summary>Gives every enabled component its start, update and late update, in the order they were enabled.</summary>
internal sealed class ComponentLoop
{
    // Most components (pictures, labels, layouts) have neither hook, so each list holds only those that do.
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly Queue<Component> starting = new();
    private bool hasLeavers;

    public void Join(Component component) => starting.Enqueue(component);

    public void NoteLeaver() => hasLeavers = true;

    public void Update() => Run(updating, static component => component.RunUpdate());

    public void LateUpdate() => Run(lateUpdating, static component => component.RunLateUpdate());

    /// <summary>
    /// Clears the mark on removal, so that a later Join can list the component again.
    /// </summary>
    private static bool Unlist(Component component) => !(component.IsListed = component.IsLive);

    private void Run(List<Component> listed, Action<Component> hook)
    {
        while (starting.TryDequeue(out var component))
        {
            // A component that left and rejoined before the sweep is still listed; adding it again
            // would run its hooks twice a frame.
            if (component is { IsLive: true, IsListed: false })
            {
                component.IsListed = true;
                var hooks = FrameHooks.Of(component);
                if (hooks.HasUpdate)
                {
                    updating.Add(component);
                }

                if (hooks.HasLateUpdate)
                {
                    lateUpdating.Add(component);
                }

                component.StartOnce();
            }
        }

        if (hasLeavers)
        {
            hasLeavers = false;
            updating.RemoveAll(Unlist);
            lateUpdating.RemoveAll(Unlist);
        }

        foreach (var component in listed)
        {
            if (component.IsLive)
            {
                Guard.Run(component, hook);
            }
        }
    }
}
