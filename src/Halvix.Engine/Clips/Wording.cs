using Halvix.Engine.Content;
using Halvix.Engine.Rendering;
using Halvix.Engine.Text;

namespace Halvix.Engine.Clips;

/// <summary>A text in a clip, taken from the language that the player reads.</summary>
public sealed class Wording
{
    private readonly TextBlock block;
    private readonly Rect box;

    internal Wording(string key, TextStyle style, Rect box)
    {
        Key = key;
        block = new TextBlock { Style = style };
        this.box = box;
    }

    public string Key { get; }

    /// <summary>Whether the text is too large for its place even at its smallest size.</summary>
    public bool Overflows => Fitted().Overflows;

    internal void Draw(Painter painter) => painter.Draw(Fitted(), box);

    private TextBlock Fitted()
    {
        block.Text = Languages.TryGet(Key, out var text) ? text : Key;
        block.Fit(box.Size);
        return block;
    }
}
