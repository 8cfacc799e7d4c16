/*
 * Moves the van along a queue of stops that Follow fills from the manager's PathExtended event and
 * Update empties, one stop a frame at most. With nothing queued, the van heads for the manager's
 * StartSwipeable.
 */
using Game.Core.Minigames.Swipe;

namespace Tessarine.Scenes.Minigames;

/// <summary>Drives after the end of the puzzle's path, along the roads, and hurries when it falls behind.</summary>
internal sealed class MuleVan : Component
{
    public const string HOP_TRIGGER = "Hop";

    /// <summary>World units a second, for each stop that lies ahead.</summary>
    private const float SPEED = 7;

    private readonly Queue<Swipeable> stops = [];

    public required SwipeManager Manager { get; init; }

    public required Animator Animator { get; init; }

    protected override void OnEnabled() => Manager.PathExtended += Follow;

    protected override void OnDisabled() => Manager.PathExtended -= Follow;

    protected override void Update()
    {
        if (Input.PointerPressed && Manager.LooksPressableAt(Input.PointerPosition))
        {
            Animator.SetTrigger(HOP_TRIGGER);
        }

        var way = (stops.TryPeek(out var stop) ? stop : Manager.StartSwipeable).Transform.Position - Transform.Position;
        var reach = SPEED * Math.Max(1, stops.Count) * Time.DeltaTime;
        // A stop within this frame's reach is taken exactly, so the van can't overshoot. This also
        // catches a distance of zero, which Normalize below would turn into NaN.
        if (way.Length() <= reach)
        {
            Transform.Position += way;
            stops.TryDequeue(out _);
            return;
        }

        Transform.Position += Vector2.Normalize(way) * reach;
        // The van turns only when it moves mainly sideways, so X is never zero here and the scale
        // can't collapse to 0.
        if (Math.Abs(way.X) > Math.Abs(way.Y))
        {
            Transform.LocalScale = new Vector2(Math.Sign(way.X), 1);
        }
    }

    private void Follow(IReadOnlyList<Swipeable> path)
    {
        // The first cell is where the extension begins, so it is no new stop.
        foreach (var cell in path.Skip(1))
        {
            stops.Enqueue(cell);
        }

        Animator.SetTrigger(HOP_TRIGGER);
    }
}
