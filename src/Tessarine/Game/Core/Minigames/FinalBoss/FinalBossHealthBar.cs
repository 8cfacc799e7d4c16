using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.Core.Minigames.FinalBoss;

/// <summary>How worn down the boss is: a full bar for each earlier win, and one that this play fills.</summary>
public sealed class FinalBossHealthBar : Component
{
    public required IReadOnlyList<Image> Images { get; init; }

    public int CompletedCount { get; private set; }

    /// <summary>Adds to the bar of this play.</summary>
    public void AddHealth(float health) => AddHealth(CompletedCount, health);

    public void AddHealth(int bar, float health)
    {
        if (bar < Images.Count)
        {
            Images[bar].FillAmount += health;
        }
    }

    protected override void OnStart()
    {
        CompletedCount = FinalBossMinigameManager.StoredCompletedCount;
        for (var bar = 0; bar < Images.Count; bar++)
        {
            Images[bar].FillAmount = bar < CompletedCount ? 1 : 0;
        }
    }
}
