using Halvix.Engine.UI;

namespace Game.View.ViewWidgets;

/// <summary>An image that is drawn only outside its parent's mask, which cuts a hole into a dim layer.</summary>
public sealed class CutoutMask : Image
{
    public override bool IsMaskInverted => true;
}
