namespace Halvix.Engine;

/// <summary>A scene object or a component on one: whatever has a place in a scene.</summary>
public abstract class EngineObject
{
    /// <summary>The object itself, or the one the component is on. A component that is on none gets its own.</summary>
    public SceneObject SceneObject => Owner;

    public abstract Transform Transform { get; }

    public bool IsDestroyed { get; private protected set; }

    private protected abstract SceneObject Owner { get; }

    public abstract void Destroy();

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, for a component that the caller cannot do without.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no {typeof(T).Name}.");

    /// <summary>The first such component on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? SceneObject.Parent?.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Such components on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(SceneObject, includeInactive, found);
        return found;
    }

    private static void Collect<T>(SceneObject from, bool includeInactive, List<T> found)
    {
        foreach (var component in from.Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in from.Children)
        {
            if (includeInactive || child.IsActive)
            {
                Collect(child, includeInactive, found);
            }
        }
    }
}
