/*
 * Builds the three task tracks and the container component that is given all their parts. A track
 * is a slot with a note and, listed after it, a card, so the note is what remains when the card is
 * gone. The note holds a finished and a waiting message in one layer, and on the second and third
 * tracks a trigger lock goes around it. Cards, finished notes and waiting notes are parallel
 * arrays: the same index means the same track in each, and the order must be kept.
 */
using Game.Configuration;
using Game.Narrative;
using Game.Utility;
using Game.View.ViewComponents;
using Game.View.Widgets;

namespace Tessarine.Scenes.Views.Hud;

/// <summary>The three task cards, each lying on a slot that says why it is empty.</summary>
internal static class TaskPanel
{
    /// <summary>
    /// Sets both the bar's own height and that of the row it sits in, so the two must change
    /// together.
    /// </summary>
    private const float BAR_HEIGHT = 24;

    private static readonly BoxSprite Slot = Theme.Outlined(Palette.Panel, radius: 16);

    private static readonly BoxSprite Claim = Theme.Slab(Palette.Go, Color.Hex(0x23944F), radius: 13, lip: 4, outline: 2.5f);

    public static RowLayout Build()
    {
        MilestoneElement[] cards = [Card(), Card(), Card()];
        ColumnLayout[] done = [Finished(), Finished(), Finished()];
        (ColumnLayout Note, Label Text)[] waiting = [Waiting(), Waiting(), Waiting()];
        // Made into an array because the tracks below pick their layers by index, and so that each
        // layer is built just once.
        var open = Enumerable.Range(0, 3).Select(track => Ui.Layer(done[track], waiting[track].Note)).ToArray();
        return Ui.Row(
                6,
                Track(0, open[0], cards[0]),
                Track(1, LockedUntil(TriggerUtility.TASK_LANE_2_UNLOCK, open[1]), cards[1]),
                Track(2, LockedUntil(TriggerUtility.TASK_LANE_3_UNLOCK, open[2]), cards[2]))
            .With(new MilestoneContainerViewComponent
            {
                MilestoneElements = cards,
                DoneNotes = [.. done.Select(note => note.SceneObject)],
                WaitingNotes = [.. waiting.Select(each => (each.Note.SceneObject, each.Text))],
            })
            .With(new NarrativeGuideElement { Id = "TASKS_AREA" })
            .Pinned(Anchor.Top, 0, -65)
            .StretchedAcross(10)
            .High(97);
    }

    /// <summary>
    /// The index counts from 0 but the object's name from 1, so index 0 gives "Track1".
    /// </summary>
    private static Image Track(int index, EngineObject note, MilestoneElement card) =>
        Ui.Box(Slot, note, card).With(new PointerArea()).Named($"Track{index + 1}").Wide(Sizing.Fill).High(Sizing.Fill);

    // Once open, the track's slot shows what lies under its card.
    private static TriggerLockViewComponent LockedUntil(string trigger, SceneObject open)
    {
        // The same label is shown in the locked note and given to the lock as ConditionText, so
        // whatever the lock writes there appears beside the padlock.
        var condition = Ui.Label(Lettering.Note);
        var locked = Note("lock", condition);
        return new TriggerLockViewComponent(trigger)
        {
            Locked = locked.SceneObject,
            Unlocked = open,
            ConditionText = condition,
        }.Stretched().Containing(locked, open);
    }

    private static ColumnLayout Finished() => Note("check", Ui.Text("HUD/TASKS_DONE", Lettering.Note).Named("TasksDone"));

    // Its text, set by the panel, says when the task that waits for something to open comes.
    private static (ColumnLayout Note, Label Text) Waiting()
    {
        // The label is returned beside its note because the container needs both: the note to show
        // and the text to fill. The waiting note starts hidden and the finished one does not.
        var text = Ui.Label(Lettering.Note).Named("NextTask");
        return (Note("clock", text).Hidden(), text);
    }

    private static ColumnLayout Note(string icon, Label text) =>
        Ui.Column(2, Ui.Icon(icon, 28), text.Wide(Sizing.Fill)).Stretched(10);

    private static MilestoneElement Card()
    {
        var icon = Ui.Slot(32, 32);
        var text = Ui.Label(Lettering.Dark(15).Wrapping().Aligned(Anchor.Left) with { LineHeight = 1.1f }).Named("Task");
        var fill = Controls.Fill(Palette.Coin);
        var progress = Ui.Label(Lettering.Outlined(14)).Named("Progress");
        var reward = Ui.Label(Lettering.Dark(14)).Named("Reward");
        // The negative insets let the look stand out of the 24-high bar by 3 above and below, 30
        // in all, so it covers the fill and the progress text.
        var claimLook = Ui.Box(Claim, Ui.Text("HUD/CLAIM", Lettering.Outlined(16)).Stretched(4, 0, 4, 4))
            .Stretched(-2, -3, -2, -3)
            .Playing(self => Tween.Loop(Tween.BobInSteps(self, new Vector2(0, 2), 0.7f)));

        // The margin lets a press anywhere near the small button count.
        var claim = new Button { Margin = 9 }.Squeezing(claimLook, AudioType.Collect).Named("Claim").Stretched().Hidden();
        var card = new MilestoneElement
        {
            MilestoneText = text,
            MilestoneProgressText = progress,
            FillImage = fill,
            ClaimContainer = claim.SceneObject,
            RewardText = reward,
            IconImage = icon,
        };

        // Wired only now because the handler belongs to the card, which itself needs the claim
        // button's object when it is created.
        claim.Clicked += card.OnClaimPressed;
        return card.With(new Image { Sprite = Theme.Card }).Stretched().Containing(
            icon.Pinned(Anchor.TopLeft, 8, -15),
            text.Stretched(44, 6, 6, 42),
            Ui.Row(4, Controls.Bar(BAR_HEIGHT, fill, progress.Stretched(), claim), Ui.Row(0, Ui.Icon("xp", 20), reward))
                .Pinned(Anchor.Bottom, 0, 14)
                .StretchedAcross(10)
                .High(BAR_HEIGHT));
    }
}
