/*
 * Keeps a stack of idle copies for each populated template, and a record of which template each
 * handed-out copy came from. HandOut takes a live idle copy or makes a new one, then records it;
 * Destroy follows that record to push the copy back on its stack. Only PopulatePool creates a
 * stack, so a template has to be populated before its copies can be taken back. Callbacks run only
 * when the caller asks for them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Halvix.Engine;

namespace Game.Utility.ObjectPool;

/// <summary>Recycles copies of templates. A copy made without a parent becomes a root of the main scene.</summary>
public sealed class Pool
{
    /// <summary>
    /// The keys are plain objects so that templates of different types can share one dictionary.
    /// </summary>
    private readonly Dictionary<object, Stack<EngineObject>> pools = [];
    /// <summary>
    /// Maps a copy in use to its template, so that Destroy needs only the copy to find the right
    /// stack.
    /// </summary>
    private readonly Dictionary<EngineObject, object> instantiatedObjects = [];

    public void PopulatePool<T>(Template<T>? template, int count, bool shouldCheckCallbacks)
        where T : EngineObject => PopulatePool(template, count, null, shouldCheckCallbacks);

    public void PopulatePool<T>(Template<T>? template, int count, SceneObject? parent, bool shouldCheckCallbacks)
        where T : EngineObject
    {
        if (template is null)
        {
            Log.Error("Tried to populate pool with null object!");
            return;
        }

        // An existing stack is kept, so populating again adds to it. A count of 0 still creates
        // the stack, which is enough for copies to be taken back later.
        pools.TryAdd(template, []);
        for (var made = 0; made < count; made++)
        {
            pools[template].Push(MakeCopy(template, parent, shouldCheckCallbacks));
        }
    }

    [return: NotNullIfNotNull(nameof(template))]
    public T? Instantiate<T>(Template<T>? template, bool shouldCheckCallbacks, bool shouldCheckPopulatedCallback)
        where T : EngineObject => Instantiate(template, null, shouldCheckCallbacks, shouldCheckPopulatedCallback);

    [return: NotNullIfNotNull(nameof(template))]
    public T? Instantiate<T>(
        Template<T>? template, SceneObject? parent, bool shouldCheckCallbacks, bool shouldCheckPopulatedCallback)
        where T : EngineObject
    {
        // Either flag lets a newly made copy run OnPopulated, while OnInstantiated depends on
        // shouldCheckCallbacks alone.
        var copy = HandOut(template, parent, shouldCheckCallbacks || shouldCheckPopulatedCallback);
        CallbacksOf(copy, shouldCheckCallbacks)?.OnInstantiated();
        return copy;
    }

    [return: NotNullIfNotNull(nameof(template))]
    public T? Instantiate<T>(Template<T>? template, Vector2 position, float rotation, bool shouldCheckCallbacks)
        where T : EngineObject => Instantiate(template, position, rotation, null, shouldCheckCallbacks);

    [return: NotNullIfNotNull(nameof(template))]
    public T? Instantiate<T>(
        Template<T>? template, Vector2 position, float rotation, SceneObject? parent, bool shouldCheckCallbacks)
        where T : EngineObject
    {
        var copy = HandOut(template, parent, shouldCheckCallbacks);
        // Placed after HandOut has set the parent and before the callback, so OnInstantiated
        // already sees the requested position and rotation.
        copy?.Transform.Position = position;
        copy?.Transform.Rotation = rotation;
        CallbacksOf(copy, shouldCheckCallbacks)?.OnInstantiated();
        return copy;
    }

    /// <summary>Gives a copy back.</summary>
    public void Destroy(EngineObject? obj, bool shouldCheckCallbacks)
    {
        if (obj is not { IsDestroyed: false })
        {
            Log.Error("Tried to destroy null via pool");
            return;
        }

        // This comes before the lookup, so an object without a record still gets its callback. It
        // is then left alone, which also keeps a copy given back twice from entering the stack
        // twice.
        CallbacksOf(obj, shouldCheckCallbacks)?.OnDestroyed();
        if (!instantiatedObjects.TryGetValue(obj, out var template))
        {
            return;
        }

        if (pools.TryGetValue(template, out var idle))
        {
            idle.Push(obj);
            instantiatedObjects.Remove(obj);
        }
        else
        {
            // Reached when the template was never populated, or its pool was cleared while the
            // copy was out. The copy keeps its record.
            Log.Error("Tried to destroy object but no pool was found! Are you sure object was pooled?");
        }
    }

    /// <summary>Forgets a template's idle copies; those handed out stay recorded.</summary>
    public void ClearPool(object? template, bool destroyContents)
    {
        // The stack is dropped either way. Without destroyContents the idle copies go on existing,
        // but the pool no longer hands them out.
        if (template is not null && pools.Remove(template, out var idle) && destroyContents)
        {
            foreach (var copy in idle)
            {
                copy.SceneObject.Destroy();
            }
        }
    }

    public void ClearAllPools(bool destroyContents)
    {
        // The keys are copied first because ClearPool removes entries from the dictionary being
        // walked.
        foreach (var template in pools.Keys.ToArray())
        {
            ClearPool(template, destroyContents);
        }
    }

    /// <summary>Fills the array with as many handed-out copies as fit, and answers how many that is.</summary>
    public int GetInstantiatedObjects<T>(T[] array)
    {
        // Array elements beyond the returned count keep their old values.
        T[] found = [.. instantiatedObjects.Keys.OfType<T>().Take(array.Length)];
        found.CopyTo(array, 0);
        return found.Length;
    }

    public bool IsObjectPooled<T>(Template<T>? obj)
        where T : EngineObject => obj is not null && pools.ContainsKey(obj);

    /// <summary>Whether some template of that type has been populated.</summary>
    public bool GetPopulatedObjects<T>()
        where T : EngineObject => pools.Keys.Any(template => template is Template<T>);

    /// <summary>
    /// The copy itself is asked first, then, if it is a scene object, its components; one IPoolable
    /// at most is called.
    /// </summary>
    private static IPoolable? CallbacksOf(EngineObject? copy, bool areWanted) =>
        areWanted ? copy as IPoolable ?? (copy as SceneObject)?.GetComponent<IPoolable>() : null;

    private static T MakeCopy<T>(Template<T> template, SceneObject? parent, bool withCallback)
        where T : EngineObject
    {
        var copy = template.Instantiate(parent);
        CallbacksOf(copy, withCallback)?.OnPopulated();
        return copy;
    }

    [return: NotNullIfNotNull(nameof(template))]
    private T? HandOut<T>(Template<T>? template, SceneObject? parent, bool withPopulatedCallback)
        where T : EngineObject
    {
        if (template is null)
        {
            Log.Error("Tried to instantiate null via pool");
            return null;
        }

        var copy = TakeIdle(template) ?? MakeCopy(template, parent, withPopulatedCallback);
        // A reused copy may still sit under an earlier parent. With no parent given, it stays
        // where it is.
        if (parent is not null)
        {
            copy.SceneObject.SetParent(parent);
        }

        instantiatedObjects.Add(copy, template);
        return copy;
    }

    private T? TakeIdle<T>(Template<T> template)
        where T : EngineObject
    {
        // Copies destroyed while idle are popped and dropped until a live one turns up. An empty
        // or missing stack gives null, and HandOut then makes a new copy.
        while (pools.TryGetValue(template, out var idle) && idle.TryPop(out var copy))
        {
            if (!copy.IsDestroyed)
            {
                return (T)copy;
            }
        }

        return null;
    }
}
