/*
 * Turns the engine's component hooks into text and callbacks, so that tests can check their order
 * and act in the middle of a frame.
 */
using Halvix.Engine;

namespace Tessarine.Tests.Engine;

/// <summary>A component that notes its hooks as "name.hook" and can act in them.</summary>
internal sealed class Probe(string name = "", List<string>? events = null) : Component
{
    private readonly Dictionary<string, Action<Probe>> actions = [];

    public Probe On(string hook, Action<Probe> action)
    {
        // A hook takes one action; adding a second under the same name throws.
        actions.Add(hook, action);
        return this;
    }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStart() => Note("start");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string hook)
    {
        // The note comes before the action, so anything the action logs follows its hook in the
        // list.
        events?.Add($"{name}.{hook}");
        actions.GetValueOrDefault(hook)?.Invoke(this);
    }
}
