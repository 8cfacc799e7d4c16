using Halvix.Engine;

namespace Game.Utility;

/// <summary>A scene component that code without a reference to it can reach through <see cref="Instance"/>.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static readonly RunLocal<T?> instance = new();

    /// <summary>The stored component while it exists, otherwise the first active one in the scenes, if any.</summary>
    public static T? Instance => Stored ?? (instance.Value = SceneManager.FindFirst<T>());

    private static T? Stored => instance.Value is { IsDestroyed: false } stored ? stored : null;

    protected override void OnCreated() => instance.Value = Stored ?? (T)this;
}
