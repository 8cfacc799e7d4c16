namespace Halvix.Engine.UI;

/// <summary>An area that runs its click list when it is clicked.</summary>
public class Button : PointerArea
{
    public Button() => TakesRapidClicks = false;

    /// <summary>Raised as the button goes down and comes up, for its look to follow.</summary>
    public event Action<bool>? PressedChanged;

    /// <summary>The click list. Handlers are added and removed as on an event, and the whole list can be swapped.</summary>
    public Action? Clicked { get; set; }

    public bool IsPressed
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                PressedChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Off for a button that is only the empty room around something.</summary>
    public bool ShowsHand { get; init; } = true;

    public override bool LooksPressableAt(Vector2 point) => ShowsHand;

    public override void OnPointerDown() => IsPressed = true;

    public override void OnPointerUp() => IsPressed = false;

    public override void OnClick() => Clicked?.Invoke();

    protected override void OnDisabled() => IsPressed = false;
}
