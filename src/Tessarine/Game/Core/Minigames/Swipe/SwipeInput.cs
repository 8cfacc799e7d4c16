using System.Numerics;
using Halvix.Engine;

namespace Game.Core.Minigames.Swipe;

/// <summary>Measures the current stretch of a swipe, on the screen.</summary>
public sealed class SwipeInput : Component
{
    public Vector2 Origin { get; private set; }

    /// <summary>From the origin to the pointer while it is held, and otherwise zero.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Starts a new stretch where the pointer is.</summary>
    public void SetOrigin()
    {
        if (Input.PointerHeld)
        {
            Origin = Input.PointerPosition;
        }
    }

    protected override void Update()
    {
        if (Input.PointerPressed)
        {
            SetOrigin();
        }

        Delta = Input.PointerHeld ? Input.PointerPosition - Origin : Vector2.Zero;
    }
}
