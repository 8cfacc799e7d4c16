namespace Halvix.Engine.UI;

/// <summary>A button that shows the chosen one of several texts and opens a list of all of them.</summary>
public sealed class Dropdown : Button
{
    public event Action<int>? ValueChanged;

    public required Label Caption { get; init; }

    /// <summary>Shown while the dropdown is open.</summary>
    public required SceneObject List { get; init; }

    public required SceneObject ItemParent { get; init; }

    /// <summary>Makes a button of the list from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, Button> BuildItem { get; init; }

    public IReadOnlyList<string> Options { get; set; } = [];

    /// <summary>The index of the chosen option, or -1 for none.</summary>
    public int Value
    {
        get;
        set
        {
            Caption.Text = Options.ElementAtOrDefault(value);
            if (field != value)
            {
                field = value;
                ValueChanged?.Invoke(value);
            }
        }
    } = -1;

    public void Close() => List.SetActive(false);

    public override void OnClick()
    {
        base.OnClick();
        foreach (var item in ItemParent.Children)
        {
            item.Destroy();
        }

        foreach (var (index, option) in Options.Index())
        {
            var item = BuildItem(option, index == Value);
            item.Clicked += () => Choose(index);
            item.SceneObject.SetParent(ItemParent);
        }

        List.SetActive(!List.IsActive);
    }

    protected override void OnEnabled() => Close();

    private void Choose(int index)
    {
        Close();
        Value = index;
    }
}
