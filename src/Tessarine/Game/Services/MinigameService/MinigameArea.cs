using System.Numerics;
using Halvix.Engine.UI;

namespace Game.Services.MinigameService;

/// <summary>The part of a screen that shows the minigame, which decides where the cursor is a hand.</summary>
public sealed class MinigameArea : PointerArea
{
    public override bool LooksPressableAt(Vector2 point) => MinigameManager.Instance?.LooksPressableAt(point) == true;
}
