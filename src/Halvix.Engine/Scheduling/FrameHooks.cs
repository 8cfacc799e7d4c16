/*
 * Finds by reflection which hooks a component's type overrides and keeps the answer by type, so
 * that ComponentLoop lists a component only where it has something to call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Halvix.Engine.Scheduling;

/// <summary>Which of the per-frame hooks a kind of component has, found once for each type.</summary>
internal readonly record struct FrameHooks(bool HasUpdate, bool HasLateUpdate)
{
    private const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FrameHooks> known = new();
    private static readonly MethodInfo update = Find(typeof(Component), "Update");
    private static readonly MethodInfo lateUpdate = Find(typeof(Component), "LateUpdate");

    public static FrameHooks Of(Component component) =>
        known.GetOrAdd(component.GetType(), static type => new(Overrides(type, update), Overrides(type, lateUpdate)));

    private static MethodInfo Find(Type type, string name) =>
        type.GetMethod(name, DECLARED, Type.EmptyTypes) ?? throw new MissingMethodException(type.Name, name);

    private static bool Overrides(Type type, MethodInfo hook)
    {
        for (var each = type; each is not null && each != typeof(Component); each = each.BaseType)
        {
            // A method that merely hides the hook has another base definition and does not count.
            // If B hides Update with its own and its base A overrides it, B fails this test and A,
            // one step up, passes.
            if (each.GetMethod(hook.Name, DECLARED, Type.EmptyTypes) is { } method
                && method.GetBaseDefinition() == hook)
            {
                return true;
            }
        }

        return false;
    }
}
