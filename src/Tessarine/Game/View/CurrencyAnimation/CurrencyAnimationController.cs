using Game.Utility;

namespace Game.View.ViewComponents;

/// <summary>Sends coins flying to the counters whose amounts rose.</summary>
public sealed class CurrencyAnimationController : SceneSingleton<CurrencyAnimationController>
{
    public bool AreSpraysEnabled { get; private set; } = true;

    public void Disable() => AreSpraysEnabled = false;

    public void Enable() => AreSpraysEnabled = true;
}
