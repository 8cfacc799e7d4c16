using Game.Core.Minigames.Swipe;

namespace Tessarine.Scenes.Minigames;

/// <summary>A belt of the Text Depot: it rolls its next load of phones into view once every phone of the last has its text.</summary>
internal sealed class DepotBelt : Component
{
    public const string ROLL_TRIGGER = "Roll";

    private int inView;

    /// <summary>The phones of each load, the one in view first.</summary>
    public required IReadOnlyList<SimpleSwipeable[]> Loads { get; init; }

    public required Animator Animator { get; init; }

    protected override void OnStart()
    {
        foreach (var phone in Loads.SelectMany(load => load))
        {
            phone.OnSwipe += RollOnWhenDone;
        }
    }

    private void RollOnWhenDone()
    {
        if (inView < Loads.Count - 1 && Array.TrueForAll(Loads[inView], phone => phone.IsSwiped))
        {
            inView++;
            Animator.SetTrigger(ROLL_TRIGGER);
        }
    }
}
