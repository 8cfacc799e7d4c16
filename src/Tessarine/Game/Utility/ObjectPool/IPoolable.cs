namespace Game.Utility.ObjectPool;

/// <summary>A component of a pooled object. The pool neither shows nor hides its copies; these callbacks may.</summary>
public interface IPoolable
{
    /// <summary>The copy is being handed out.</summary>
    void OnInstantiated();

    /// <summary>The copy is being given back.</summary>
    void OnDestroyed();

    /// <summary>The copy has just been made.</summary>
    void OnPopulated();
}
