/*
 * Spawns pooled copies of one template and returns them by age. OnCreated fills the pool, and
 * Update then counts time, adds a copy when one is due, ages the copies that are out and gives
 * back those that have reached their life time.
 */
using Game.Utility.ObjectPool;
using Halvix.Engine;

namespace Game.Core.Minigames;

/// <summary>Sends out copies of a template at an even pace, and takes each back when its time is up.</summary>
public sealed class TemplateSpawner : Component
{
    public const int POOL_SIZE = 10;
    public const float TEMPLATE_LIFE_TIME = 10;

    private readonly Pool pool = new();
    /// <summary>
    /// Ordered from oldest to newest, since copies join at the end and age by the same amount. The
    /// removal loop relies on this and looks only at the head.
    /// </summary>
    private readonly List<(SpawnedTemplate Copy, float Age)> spawned = [];
    private float timer;

    public required Template<SpawnedTemplate> Template { get; init; }

    /// <summary>Seconds between two copies.</summary>
    public required float SpawnRate { get; init; }

    protected override void OnCreated() => pool.PopulatePool(Template, POOL_SIZE, SceneObject, shouldCheckCallbacks: true);

    protected override void Update()
    {
        timer += Time.DeltaTime;
        // The first copy comes after one full interval, not at once. With a SpawnRate of 2 and a
        // life time of 10, about five copies are out together.
        if (timer >= SpawnRate)
        {
            timer = 0;
            spawned.Add((pool.Instantiate(Template, Transform.Position, 0, SceneObject, shouldCheckCallbacks: true), 0));
        }

        for (var i = 0; i < spawned.Count; i++)
        {
            spawned[i] = (spawned[i].Copy, spawned[i].Age + Time.DeltaTime);
        }

        // A loop, because one long frame can bring several copies to their limit.
        while (spawned is [{ Age: >= TEMPLATE_LIFE_TIME } oldest, ..])
        {
            pool.Destroy(oldest.Copy, shouldCheckCallbacks: true);
            spawned.RemoveAt(0);
        }
    }
}
