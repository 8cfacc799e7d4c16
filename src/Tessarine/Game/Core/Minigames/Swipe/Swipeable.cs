/*
 * Holds the state and look of one puzzle cell, while SwipeManager decides when it is filled and
 * selected. Until it is filled, Update leaves it alone; afterwards it eases towards its leaning,
 * swollen pose if selected, or back to its resting pose if not.
 */
using System.Numerics;
using Halvix.Engine;
using Halvix.Engine.Hosting;
using Halvix.Engine.Motion;
using Halvix.Engine.Physics;

namespace Game.Core.Minigames.Swipe;

/// <summary>A cell of the path puzzle. The one at the end of the path swells and leans the way of the swipe.</summary>
public sealed class Swipeable : Component
{
    public const string FILL_TRIGGER = "Fill";

    private const float SHORTEST_SWIPE = 1e-5f;

    private SwipeInput? swipeInput;
    private Vector2 origin;
    private Vector2 startScale;
    private bool selected;

    public required Animator Animator { get; init; }

    public Vector2 SelectedScale { get; init; } = new(1.5f);

    public float MoveSpeed { get; init; } = 1;

    /// <summary>How far it leans, in world units.</summary>
    public float MaxMovement { get; init; } = 0.1f;

    public bool Filled { get; private set; }

    public Collider2D HitCollider => field ??= RequireComponent<Collider2D>();

    /// <summary>
    /// Only the swipe's direction matters, not its length: a delta of (30, 40) leans by (0.06,
    /// 0.08) at the default reach. The length check keeps a zero delta from being normalized, which
    /// would give NaN.
    /// </summary>
    private Vector2 Lean => swipeInput?.Delta is { } delta && delta.Length() > SHORTEST_SWIPE
        ? Vector2.Normalize(delta) * MaxMovement
        : Vector2.Zero;

    public void SetSelected(bool selected)
    {
        this.selected = selected;
        Animator.SetTrigger(FILL_TRIGGER);
    }

    public void Fill()
    {
        Animator.SetTrigger(FILL_TRIGGER);
        // SwipePathFinder casts its rays against these colliders at its start to link neighbours,
        // so a cell must not be filled before that.
        HitCollider.Enabled = false;
        Application.Device.Pulse(HapticStrength.Light);
        Filled = true;
    }

    protected override void OnStart()
    {
        swipeInput = GetComponentInParent<SwipeInput>();
        // The lean is added to this fixed point, not to the current position, so it cannot build
        // up from frame to frame.
        origin = Transform.Position;
        startScale = Transform.LocalScale;
    }

    protected override void Update()
    {
        if (!Filled)
        {
            return;
        }

        var fraction = Math.Clamp(Time.DeltaTime * MoveSpeed, 0, 1);
        Transform.Position = Vector2.Lerp(Transform.Position, selected ? origin + Lean : origin, fraction);
        Transform.LocalScale = Vector2.Lerp(Transform.LocalScale, selected ? SelectedScale : startScale, fraction);
    }
}
