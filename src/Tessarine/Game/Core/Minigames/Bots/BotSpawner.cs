/*
 * Turns taps into a growing feed of pooled posts. OnStart fills the pool and subscribes to the
 * tappables, whose taps only raise a count; Update turns that count into the speed of a timer,
 * posts when the timer reaches the interval, and returns expired posts to the pool. Each new post
 * lifts the spawner by its height and the padding.
 */
using System.Numerics;
using Game.Core.Minigames.TapProfiles;
using Game.Utility.ObjectPool;
using Halvix.Engine;

namespace Game.Core.Minigames.Bots;

/// <summary>A feed of posts that starts with the first tap and fills faster with each. It scrolls by rising.</summary>
public sealed class BotSpawner : Component
{
    private const int POOL_SIZE = 20;
    private const float POST_LIFE_TIME = 20;

    private readonly Pool botPool = new();
    /// <summary>
    /// In order of spawning, and since the posts share one life time, the head is the next to
    /// expire.
    /// </summary>
    private readonly Queue<(Bot Post, double SpawnTime)> bots = [];
    /// <summary>
    /// Never goes down, so the feed keeps the speed it has reached. At 0 the timer stands still.
    /// </summary>
    private int tapCount;
    private float timer;

    public float Interval { get; init; } = 1;

    /// <summary>How fast each tap makes the interval pass.</summary>
    public float Multiplier { get; init; } = 2.5f;

    /// <summary>The gap between two posts, in world units.</summary>
    public float Padding { get; init; }

    public required Template<Bot> BotTemplate { get; init; }

    public required Transform SpawnTransform { get; init; }

    public required IReadOnlyList<BaseTappable> Tappables { get; init; }

    public void OnTapped() => tapCount++;

    protected override void OnStart()
    {
        botPool.PopulatePool(BotTemplate, POOL_SIZE, SceneObject, shouldCheckCallbacks: true);
        foreach (var tappable in Tappables)
        {
            tappable.OnTapped += OnTapped;
        }
    }

    protected override void Update()
    {
        // With the default interval of 1 and multiplier of 2.5, one tap gives a post about every
        // 0.4 seconds and four taps one about every 0.1 seconds.
        timer += Time.DeltaTime * Multiplier * tapCount;
        if (timer >= Interval)
        {
            // What the timer ran over is dropped, so a long frame yields one post and not a burst.
            timer = 0;
            Post();
        }

        // A loop, because several posts may have expired since the last frame.
        while (bots.TryPeek(out var oldest) && Time.Now - oldest.SpawnTime >= POST_LIFE_TIME)
        {
            botPool.Destroy(bots.Dequeue().Post, shouldCheckCallbacks: true);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var tappable in Tappables)
        {
            tappable.OnTapped -= OnTapped;
        }
    }

    private void Post()
    {
        var post = botPool.Instantiate(BotTemplate, SpawnTransform.Position, 0, SceneObject, shouldCheckCallbacks: true);
        bots.Enqueue((post, Time.Now));
        Transform.Position += Vector2.UnitY * (post.GetHeight() + Padding);
    }
}
