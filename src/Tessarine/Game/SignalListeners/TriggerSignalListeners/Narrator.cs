/*
 * Pairs a name key with a sprite, which Says hands to a new Script for all of its dialogues.
 */
using Tessarine.Models.Managers;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>A character who speaks in dialogues.</summary>
public sealed record Narrator(string NameKey, string Sprite)
{
    public static Narrator Boss { get; } = new("MANAGERS/MANAGER_BIG_BOSS", "img_FTUE_boss1");

    /// <summary>
    /// Static initializers run in textual order, so Boss must stay declared above this copy of it.
    /// </summary>
    public static Narrator CaughtBoss { get; } = Boss with { Sprite = "boss_caught" };

    public static Narrator FirstManager { get; } = new("MANAGERS/MANAGER_GENERATOR_1", "img_manager_phishing");

    public static Narrator Of(SharedManager manager) => new(manager.NameLocalization, manager.Sprite);

    public Script Says(params string[] pageKeys) => new(this, pageKeys);
}
