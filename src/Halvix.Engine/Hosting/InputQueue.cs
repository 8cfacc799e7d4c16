namespace Halvix.Engine.Hosting;

/// <summary>Takes the host's pointer and key events and deals them out to frames. Positions are in canvas units.</summary>
public sealed class InputQueue
{
    private readonly Queue<(Vector2 Position, bool IsHeld, bool IsRepeat)> buttonChanges = new();
    private Vector2 nextPosition = new(-1);
    private float nextWheel;
    private string nextText = "";
    private List<Key> nextKeys = [];

    internal Vector2 Position { get; private set; }

    internal bool IsHeld { get; private set; }

    internal bool WasHeld { get; private set; }

    internal bool IsRepeat { get; private set; }

    internal float Wheel { get; private set; }

    internal string Text { get; private set; } = "";

    internal List<Key> Keys { get; private set; } = [];

    public void MovePointer(Vector2 position) => nextPosition = position;

    /// <param name="isRepeat">Whether the system takes the press for the second half of a double click.</param>
    public void PressPointer(bool isRepeat = false) => buttonChanges.Enqueue((nextPosition, true, isRepeat));

    public void ReleasePointer() => buttonChanges.Enqueue((nextPosition, false, false));

    /// <summary>Turns the wheel; a positive number of notches is away from the player.</summary>
    public void TurnWheel(float notches) => nextWheel += notches;

    public void PressKey(Key key) => nextKeys.Add(key);

    public void Type(string text) => nextText += text;

    /// <summary>Takes this frame's press back, so that neither it nor its release is seen.</summary>
    internal void DropPress() => IsHeld = false;

    internal void BeginFrame()
    {
        // One change a frame, so that a click quicker than a frame is still seen going down and then up.
        WasHeld = IsHeld;
        (Position, IsHeld, IsRepeat) = buttonChanges.TryDequeue(out var change) ? change : (nextPosition, IsHeld, false);
        (Wheel, nextWheel) = (nextWheel, 0);
        (Text, nextText) = (nextText, "");
        (Keys, nextKeys) = (nextKeys, Keys);
        nextKeys.Clear();
    }
}
