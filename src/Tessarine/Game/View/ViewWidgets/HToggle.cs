/*
 * Shows one object of each pair, on or off and enabled or disabled, and reports clicks to
 * listeners.
 */
using Halvix.Engine;

namespace Game.View.ViewWidgets;

/// <summary>A switch with an on, an off and a disabled look.</summary>
public sealed class HToggle : Component
{
    public event Action<bool>? OnValueChanged;

    public required SceneObject EnabledContainer { get; init; }

    public required SceneObject DisabledContainer { get; init; }

    public required SceneObject OnContainer { get; init; }

    public required SceneObject OffContainer { get; init; }

    public bool IsOn { get; private set; }

    public void SetEnabled(bool enabled)
    {
        EnabledContainer.SetActive(enabled);
        DisabledContainer.SetActive(!enabled);
    }

    public void SetOnSilent(bool on)
    {
        // Raises no event, so code can set the state without notifying listeners.
        OnContainer.SetActive(on);
        OffContainer.SetActive(!on);
        IsOn = on;
    }

    public void OnClick(bool on)
    {
        // The state is set before the event, so listeners already see the new IsOn. The argument
        // is the wanted state, not a flip.
        SetOnSilent(on);
        OnValueChanged?.Invoke(IsOn);
    }
}
