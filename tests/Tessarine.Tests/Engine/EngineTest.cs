using Halvix.Engine;
using Tessarine.Driver;

namespace Tessarine.Tests.Engine;

/// <summary>A test on a bare engine. It fails if an error is logged that it did not expect.</summary>
public abstract class EngineTest : IDisposable
{
    protected HeadlessEngine Engine { get; } = new();

    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Engine.Errors);
    }

    protected static T Add<T>(T root)
        where T : EngineObject => HeadlessEngine.Add(root);

    protected static T Under<T>(EngineObject parent, T child)
        where T : EngineObject
    {
        child.SceneObject.SetParent(parent.SceneObject);
        return child;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");

    /// <summary>Checks the events since the last check, written with a space between them.</summary>
    protected void AssertEvents(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Events));
        Events.Clear();
    }

    /// <summary>Checks that the errors since the last check begin with these texts.</summary>
    protected void AssertErrors(params string[] expected)
    {
        Assert.Equal(expected.Length, Engine.Errors.Count);
        Assert.All(expected.Zip(Engine.Errors), pair => Assert.StartsWith(pair.First, pair.Second));
        Engine.Machine.Log.Errors.Clear();
    }

    protected void AssertFramesAllocateNothing()
    {
        Engine.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            Engine.Runtime.Step(HeadlessEngine.FRAME);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
