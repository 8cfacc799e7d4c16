using Game.Utility;
using Halvix.Engine;
using Tessarine.Tests.Engine;

namespace Tessarine.Tests.Rules.Utility;

public sealed class SceneSingletonTests : EngineTest
{
    [Fact]
    public void The_first_created_is_kept_until_destroyed_and_without_one_every_access_looks_again()
    {
        Assert.Null(Relay.Instance);
        var hidden = new SceneObject("Hidden", new Relay());
        hidden.SetActive(false);
        Add(hidden);
        Assert.Null(Relay.Instance);

        // The second lies nearer the top of the scene, where a lookup would find it first.
        var top = Add(new SceneObject("Top"));
        var first = Add(new Relay());
        var second = Under(top, new Relay());
        Assert.Same(first, Relay.Instance);

        first.SceneObject.Destroy();
        Assert.Same(second, Relay.Instance);

        second.SceneObject.Destroy();
        Assert.Null(Late.Instance);
        var late = Add(new Late());
        Assert.Same(late, Late.Instance);
    }

    private sealed class Relay : SceneSingleton<Relay>;

    /// <summary>Skips the base's creation hook, so it can only be found by looking.</summary>
    private sealed class Late : SceneSingleton<Late>
    {
        protected override void OnCreated()
        {
        }
    }
}
