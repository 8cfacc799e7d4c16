using System.Reflection;
using Autofac;
using Halvix.Engine;

namespace Game.Composition;

/// <summary>Hands objects their collaborators through every method they have that is named <c>Inject</c>.</summary>
public sealed class Injector(ILifetimeScope container)
{
    private const string METHOD_NAME = "Inject";

    private readonly Dictionary<Type, MethodInfo[]> methodsByType = [];

    public void Inject(object target)
    {
        foreach (var method in GetMethods(target.GetType()))
        {
            var arguments = Array.ConvertAll(method.GetParameters(), parameter => container.Resolve(parameter.ParameterType));
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    /// <summary>Injects every component on and below an object, inactive ones included.</summary>
    public void InjectTree(EngineObject root) => root.GetComponentsInChildren<Component>(includeInactive: true).ForEach(Inject);

    /// <summary>A copy of the template under <paramref name="parent"/>, injected before any of its hooks runs.</summary>
    public T Instantiate<T>(Template<T> template, SceneObject parent)
        where T : EngineObject
    {
        var copy = template.Build();
        InjectTree(copy);
        copy.SceneObject.SetParent(parent);
        return copy;
    }

    // Those of base classes come first.
    private MethodInfo[] GetMethods(Type? type)
    {
        if (type is null)
        {
            return [];
        }

        if (!methodsByType.TryGetValue(type, out var methods))
        {
            var own = type.GetMethods(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            methodsByType[type] = methods = [.. GetMethods(type.BaseType), .. own.Where(method => method.Name == METHOD_NAME)];
        }

        return methods;
    }
}
