using Autofac;

namespace Game.Composition;

/// <summary>The lifetimes that the game binds its objects with.</summary>
public sealed class Bindings
{
    private readonly ContainerBuilder builder = new();
    private readonly List<Type> eager = [];

    public Bindings() => builder.RegisterType<Injector>().SingleInstance();

    /// <summary>A ready object, which stays its maker's to dispose.</summary>
    public void Instance<T>(T instance)
        where T : class => builder.RegisterInstance(instance).As<T>().ExternallyOwned();

    /// <summary>One object, made and injected when first needed, reached by its class and interfaces, hooks included.</summary>
    public void Shared<T>()
        where T : notnull => builder.RegisterType<T>().AsSelf().AsImplementedInterfaces().SingleInstance()
            .OnActivated(activated => activated.Context.Resolve<Injector>().Inject(activated.Instance));

    /// <summary>One object made by a function when first needed.</summary>
    public void Shared<T>(Func<IComponentContext, T> create)
        where T : notnull => builder.Register(create).SingleInstance();

    /// <summary>Like <see cref="Shared{T}()"/>, but made at once. Eager objects are made in the order they were bound.</summary>
    public void Eager<T>()
        where T : notnull
    {
        Shared<T>();
        eager.Add(typeof(T));
    }

    /// <summary>A new object for every holder.</summary>
    public void Transient<T>()
        where T : notnull => builder.RegisterType<T>();

    internal IContainer Build() => builder.Build();

    internal void CreateEagerObjects(IContainer container) => eager.ForEach(type => container.Resolve(type));
}
