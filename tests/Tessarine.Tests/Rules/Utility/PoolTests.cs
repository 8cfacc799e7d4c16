/*
 * Checks how Pool makes, hands out, takes back and clears copies of a template. Coin reports each
 * pool callback to the shared event list, so AssertEvents can verify both the callbacks and their
 * order. Take hands out a copy with its callback switched on.
 */
using Game.Utility.ObjectPool;
using Halvix.Engine;
using Tessarine.Tests.Engine;

namespace Tessarine.Tests.Rules.Utility;

public sealed class PoolTests : EngineTest
{
    private readonly Pool pool = new();
    private readonly Template<Coin> template;

    /// <summary>
    /// Set here because a field initializer can't use the inherited Events list.
    /// </summary>
    public PoolTests() => template = new(() => new Coin(Events));

    [Fact]
    public void A_pool_grows_by_one_for_each_miss_and_hands_out_again_what_came_back_and_still_exists()
    {
        pool.PopulatePool(template, 1, true);
        var (first, second) = (Take(), Take());
        AssertEvents("made out made out");

        pool.Destroy(first, true);
        // Returning the same copy twice calls its hook twice but must not queue it twice, or two
        // takers would share one coin.
        pool.Destroy(first, true);
        pool.Destroy(second, false);
        // Destroyed while it waits in the pool, so the pool has to pass over it and make a new
        // copy.
        second.SceneObject.Destroy();
        AssertEvents("back back");

        Assert.Same(first, Take());
        Assert.NotSame(first, Take());
        AssertEvents("out made out");
    }

    [Fact]
    public void A_copy_is_placed_in_the_world_under_its_parent_before_its_component_hears()
    {
        // The offset and scaled parent exposes a mix-up of spaces: (1, 2) taken as a local
        // position would land at (5.5, 6).
        var parent = Add(new SceneObject("Parent") { Transform = { LocalPosition = new(5, 5), LocalScale = new(0.5f) } });
        var objects = new Template<SceneObject>(() => template.Build().SceneObject);
        pool.PopulatePool(objects, 1, false);

        var copy = pool.Instantiate(objects, new Vector2(1, 2), 30, parent, true);

        Assert.Equal((parent, 30), (copy.Parent, copy.Transform.Rotation));
        AssertNear(new(1, 2), copy.RequireComponent<Coin>().HandedOutAt);
        AssertEvents("out");
    }

    [Fact]
    public void Clearing_destroys_only_idle_copies_and_misuse_is_logged()
    {
        pool.PopulatePool(template, 3, false);
        var kept = Take();

        pool.ClearAllPools(destroyContents: true);
        // With its pool cleared, the coin handed out earlier is only reported and stays in the
        // scene, as the search below confirms.
        pool.Destroy(kept, false);
        pool.Destroy(null, true);
        pool.PopulatePool<Coin>(null, 1, true);

        Assert.Null(pool.Instantiate<Coin>(null, true, true));
        Assert.Equal([kept], SceneManager.FindAll<Coin>());
        Assert.Equal((false, 1), (pool.IsObjectPooled(template), pool.GetInstantiatedObjects(new Coin[2])));
        AssertErrors("Tried to destroy object but no pool", "Tried to destroy null", "Tried to populate", "Tried to instantiate");
    }

    private Coin Take() => pool.Instantiate(template, true, false);

    private sealed class Coin(List<string> events) : Component, IPoolable
    {
        public Vector2 HandedOutAt { get; private set; }

        public void OnPopulated() => events.Add("made");

        public void OnInstantiated()
        {
            // Stores the position at the moment of the callback, so placing the copy afterwards
            // would be noticed.
            HandedOutAt = Transform.Position;
            events.Add("out");
        }

        /// <summary>
        /// Reached through IPoolable when the pool takes the coin back; destroying the scene object
        /// adds no "back".
        /// </summary>
        void IPoolable.OnDestroyed() => events.Add("back");
    }
}
