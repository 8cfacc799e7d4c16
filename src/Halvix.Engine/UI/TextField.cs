/*
 * Shows either the stored text or, while draft is not null, the draft with a caret. A click starts
 * a draft from Text, and Update then handles at most one of a press elsewhere, Enter, Backspace or
 * typed text in a frame. Submitted is raised by Enter alone, not by setting Text.
 */
namespace Halvix.Engine.UI;

/// <summary>One line of text that a click opens for typing and Enter submits. A press elsewhere gives up the edit.</summary>
public sealed class TextField : Button
{
    private const string CARET = "|";

    private string? draft;

    public event Action<string>? Submitted;

    public required Label Display { get; init; }

    public string Text
    {
        get;
        set
        {
            field = value;
            // During an edit this redraws the unfinished draft, so the new value shows only once
            // the edit is given up.
            Edit(draft);
        }
    } = "";

    public override void OnClick()
    {
        base.OnClick();
        Edit(Text);
    }

    protected override void Update()
    {
        if (draft is not { } typed)
        {
            return;
        }

        if (Input.PointerPressed && !IsPressed)
        {
            Edit(null);
        }
        else if (Input.KeyPressed(Key.Enter))
        {
            // Cleared first, or the setter of Text would redraw the old draft and keep the edit
            // open.
            draft = null;
            Text = typed + Input.TypedText;
            Submitted?.Invoke(Text);
        }
        else if (Input.KeyPressed(Key.Backspace) && typed.Length > 0)
        {
            Edit(typed[..^1]);
        }
        else if (Input.TypedText.Length > 0)
        {
            Edit(typed + Input.TypedText);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Edit(null);
    }

    private void Edit(string? text)
    {
        draft = text;
        Display.Text = text is null ? Text : text + CARET;
    }
}
