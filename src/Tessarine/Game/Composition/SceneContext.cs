using Autofac;
using Game.Utility;
using Halvix.Engine;

namespace Game.Composition;

/// <summary>Owns the container of a scene, and runs its objects' initialise, tick and dispose hooks.</summary>
public sealed class SceneContext : SceneSingleton<SceneContext>
{
    private IContainer? container;
    private ITickable[] tickables = [];
    private ILateDisposable[] lateDisposables = [];

    public ILifetimeScope Container => container ?? throw new InvalidOperationException("Nothing has been installed yet.");

    public T Resolve<T>()
        where T : notnull => Container.Resolve<T>();

    /// <summary>Builds the container and injects the scene. Call it from the scene's first hook, ahead of all others.</summary>
    public void Install(Bindings bindings)
    {
        container = bindings.Build();
        bindings.CreateEagerObjects(container);
        lateDisposables = Resolve<ILateDisposable[]>();
        foreach (var root in SceneObject.Scene?.Roots ?? [])
        {
            Resolve<Injector>().InjectTree(root);
        }

        foreach (var initializable in Resolve<IInitializable[]>())
        {
            initializable.Initialize();
        }

        tickables = Resolve<ITickable[]>();
    }

    protected override void Update()
    {
        foreach (var tickable in tickables)
        {
            Guard.Run(tickable, static each => each.Tick());
        }
    }

    protected override void OnDestroyed()
    {
        Guard.Run(() => container?.Dispose());
        foreach (var disposable in lateDisposables)
        {
            Guard.Run(disposable.LateDispose);
        }
    }
}
