/*
 * Runs one card of the tapping minigame, from picking a person to reacting to a tap. OnStart draws
 * a person whose name no other card has taken and fills in the picture and texts, and Update then
 * moves the card up and down around the place where it started. The cards share one list of taken
 * names, which OnStart adds to and OnDestroyed empties.
 */
using System.Numerics;
using Halvix.Engine;
using Halvix.Engine.Motion;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;

namespace Game.Core.Minigames.TapProfiles;

/// <summary>A bobbing profile card of a random person, shown with their own face. A locked one shakes off every tap.</summary>
public sealed class Tappable(bool isTappable = false) : BaseTappable
{
    public const string TAP_ANIMATOR_TRIGGER = "Tap";
    public const string TAP_LOCKED_ANIMATOR_TRIGGER = "TapLocked";

    private const string REPEATABLE_NAME_MARK = "-00";

    private static readonly RunLocal<List<string>> takenNames = new(() => []);

    private float tapFloatSeed;
    private Vector2 origin;

    /// <summary>How far the card bobs each way, in world units.</summary>
    public float FloatSize { get; init; }

    public float FloatSpeed { get; init; }

    public required Animator TapAnimator { get; init; }

    public required IReadOnlyList<PersonData> MaleNames { get; init; }

    public required IReadOnlyList<PersonData> FemaleNames { get; init; }

    public required Image AvatarSprite { get; init; }

    public required Label NameText { get; init; }

    public required Label LocationText { get; init; }

    public override bool IsTappable => isTappable;

    public override void Tap()
    {
        // A tappable card takes only its first tap. A locked one leaves IsTapped false, so each
        // further tap sets the locked trigger again.
        if (!IsTapped)
        {
            IsTapped = isTappable;
            TapAnimator.SetTrigger(isTappable ? TAP_ANIMATOR_TRIGGER : TAP_LOCKED_ANIMATOR_TRIGGER);
        }
    }

    protected override void OnStart()
    {
        // Shifts the phase of the sine in Update, so that cards started together do not bob in
        // step.
        tapFloatSeed = Rng.Value;
        origin = Transform.Position;

        var people = Rng.Value > 0.5f ? FemaleNames : MaleNames;
        var free = people.Where(person => !takenNames.Value.Contains(person.Name)).ToList();
        // Once all names of the chosen list are taken, the pick falls back to the whole list, and
        // a name may then appear twice.
        var shown = Rng.Pick(free.Count > 0 ? free : people);
        (NameText.Text, LocationText.Text, AvatarSprite.Sprite) = (shown.Name, shown.Location, shown.Face);
        // Names with this mark are not recorded, so they stay free for further cards.
        if (!NameText.Text.Contains(REPEATABLE_NAME_MARK, StringComparison.Ordinal))
        {
            takenNames.Value.Add(NameText.Text);
        }
    }

    /// <summary>
    /// Works from the fixed origin and not from the last position, so no drift builds up. With a
    /// FloatSize of 0.5 the card stays within 0.5 above and below its origin.
    /// </summary>
    protected override void Update() =>
        Transform.Position = origin + (Vector2.UnitY * (float)Math.Sin((Time.Now * FloatSpeed) + tapFloatSeed) * FloatSize);

    protected override void OnDestroyed() => takenNames.Value.Clear();

    /// <summary>An invented person, who is always shown with the same face.</summary>
    public sealed record PersonData(string Name, string Location, Sprite Face);
}
