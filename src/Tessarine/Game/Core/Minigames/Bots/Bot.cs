/*
 * Dresses a pooled post anew whenever the pool hands it out, and hides it while it lies idle. The
 * pool's callbacks drive this: OnInstantiated draws a person and a message and then shows the
 * post, while the other two switch it off. The spawner reads GetHeight afterwards to make room for
 * the post.
 */
using Game.Core.Minigames.TapProfiles;
using Game.Utility.ObjectPool;
using Halvix.Engine;
using Halvix.Engine.Physics;
using Halvix.Engine.UI;

namespace Game.Core.Minigames.Bots;

/// <summary>One post of the bot feed, under another person's name and face each time it is used.</summary>
public sealed class Bot : Component, IPoolable
{
    public required BoxCollider2D BoxCollider { get; init; }

    public required Image AvatarSprite { get; init; }

    public required Label NameText { get; init; }

    public required Label MessageText { get; init; }

    public required IReadOnlyList<Tappable.PersonData> MaleNames { get; init; }

    public required IReadOnlyList<Tappable.PersonData> FemaleNames { get; init; }

    public IReadOnlyList<string> BotMessages { get; init; } =
    [
        "Press for green!",
        "Go green now!",
        "Bot goes green!",
        "Make it green!",
        "Button for green!",
        "Tap for greenery!",
        "Greenify with tap!",
        "Turn green with tap!",
        "Green awaits tap!",
        "Get green with tap!",
        "Green at a tap!",
        "Tap for verdant!",
        "Tap for eco-color!",
        "Tap for lush green!",
        "Go green with tap!",
        "Green at your tap!",
        "Tap for eco-vibes!",
        "Green taps ahead!",
        "Tap into greenery!",
        "Tap for verdant hues!",
    ];

    /// <summary>
    /// Comes from the collider's own size, so the collider has to span the whole post for the
    /// feed's spacing to fit.
    /// </summary>
    public float GetHeight() => BoxCollider.Size.Y;

    void IPoolable.OnInstantiated()
    {
        // The list is drawn first and the person second, so each list gets about half of the posts
        // whatever its length: with lists of 2 and 8, a person comes up about 25% or 6% of the
        // time.
        var person = Rng.Pick(Rng.Value > 0.5f ? MaleNames : FemaleNames);
        (AvatarSprite.Sprite, NameText.Text) = (person.Face, person.Name);
        MessageText.Text = Rng.Pick(BotMessages);
        SceneObject.SetActive(true);
    }

    void IPoolable.OnDestroyed() => SceneObject.SetActive(false);

    void IPoolable.OnPopulated() => SceneObject.SetActive(false);
}
