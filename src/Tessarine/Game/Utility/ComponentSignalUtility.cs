using Halvix.Engine;

namespace Game.Utility;

/// <summary>Relays the application's focus to plain services for as long as the scene lives.</summary>
public sealed class ComponentSignalUtility : SceneSingleton<ComponentSignalUtility>
{
    public event Action<bool>? AppFocusChanged;

    protected override void OnEnabled() => Application.FocusChanged += OnApplicationFocus;

    protected override void OnDisabled() => Application.FocusChanged -= OnApplicationFocus;

    private void OnApplicationFocus(bool hasFocus) => AppFocusChanged?.Invoke(hasFocus);
}
