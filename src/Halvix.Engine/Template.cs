namespace Halvix.Engine;

/// <summary>A recipe for an object tree; each copy is built afresh.</summary>
public sealed class Template<T>(Func<T> build)
    where T : EngineObject
{
    /// <summary>A copy that is in no scene yet, so it can be prepared before its hooks run.</summary>
    public T Build() => build();

    /// <summary>A copy under <paramref name="parent"/>, or without one a new root of the main scene.</summary>
    public T Instantiate(SceneObject? parent = null)
    {
        var copy = build();
        if (parent is null)
        {
            SceneManager.MainScene.Add(copy.SceneObject);
        }
        else
        {
            copy.SceneObject.SetParent(parent);
        }

        return copy;
    }
}
