/*
 * Keeps its state in the checkmark's active flag, which a click flips before the base click
 * handling and ValueChanged, so both see the new value.
 */
namespace Halvix.Engine.UI;

/// <summary>A check box.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? ValueChanged;

    /// <summary>Shown while the toggle is on.</summary>
    public required SceneObject Checkmark { get; init; }

    public bool IsOn => Checkmark.IsActive;

    public void SetOnSilently(bool isOn) => Checkmark.SetActive(isOn);

    public override void OnClick()
    {
        SetOnSilently(!IsOn);
        base.OnClick();
        ValueChanged?.Invoke(IsOn);
    }
}
