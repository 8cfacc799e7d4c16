/*
 * Lets a spawner drop copies for 30.9 seconds towards a trigger and checks how many remain, how
 * fast they fall and how large the pool is, with the trigger's name deciding whether copies
 * vanish.
 */
using Game.Core.Minigames;
using Halvix.Engine.Physics;
using Halvix.Engine.UI;
using Tessarine.Tests.Engine;

namespace Tessarine.Tests.Rules.Minigames;

public sealed class TemplateSpawnerTests : EngineTest
{
    [Theory]
    [InlineData(SpawnedTemplate.DESTROY_TRIGGER, 1)]
    [InlineData("Anything else", 10)]
    public void Copies_fall_no_faster_than_their_limit_vanish_only_in_the_drain_and_are_reused(string below, int shown)
    {
        var spawner = Add(new TemplateSpawner { Template = new(Coin), SpawnRate = 1 });
        Add(new BoxCollider2D { IsTrigger = true }.Named(below).Sized(2, 0.2f).At(0, -1.5f));

        Engine.Run(30.9);

        var falling = spawner.GetComponentsInChildren<SpawnedTemplate>();
        Assert.Equal(shown, falling.Count);
        Assert.All(falling, coin => AssertNear(new Vector2(0, -2), coin.Body.Velocity));
        // The child count is the same in both cases, so a vanished copy stays under the spawner,
        // ready for reuse.
        Assert.Equal(TemplateSpawner.POOL_SIZE, spawner.SceneObject.Children.Length);
    }

    private static SpawnedTemplate Coin()
    {
        // One body is both the property and the attached component, so the velocity that the test
        // reads is that of the coin's own body.
        var body = new Body2D();
        return new SpawnedTemplate { Body = body, MaxVelocity = 2 }.With(body, new CircleCollider2D { Radius = 0.1f });
    }
}
