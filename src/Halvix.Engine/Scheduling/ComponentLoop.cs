namespace Halvix.Engine.Scheduling;

/// <summary>Gives every enabled component its start, update and late update, in the order they were enabled.</summary>
internal sealed class ComponentLoop
{
    private readonly List<Component> listed = [];
    private readonly Queue<Component> starting = new();
    private bool hasLeavers;

    public void Join(Component component) => starting.Enqueue(component);

    public void NoteLeaver() => hasLeavers = true;

    public void Update() => Run(static component => component.RunUpdate());

    public void LateUpdate() => Run(static component => component.RunLateUpdate());

    private static bool Unlist(Component component) => !(component.IsListed = component.IsLive);

    private void Run(Action<Component> hook)
    {
        while (starting.TryDequeue(out var component))
        {
            if (component is { IsLive: true, IsListed: false })
            {
                component.IsListed = true;
                listed.Add(component);
                component.StartOnce();
            }
        }

        if (hasLeavers)
        {
            hasLeavers = false;
            listed.RemoveAll(Unlist);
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
