/*
 * Builds the effects for the map and the buttons by layering short runs of notes from Instruments.
 * All pairs each finished sound with the name under which it is saved, without evening out the
 * levels.
 */
using Tessarine.SoundForge.Synthesis;
using static Tessarine.SoundForge.Synthesis.Instruments;

namespace Tessarine.SoundForge.Effects;

/// <summary>The sounds of the map and the buttons, pitched to sit in the tune's key.</summary>
internal static class InterfaceEffects
{
    public static (string Name, Sound Sound)[] All() =>
    [
        ("collect", Run(Coin, "A5 D6 A6", 0.055, 0.36)),
        ("build", Build()),
        ("upgrade", Run(Marimba, "D5 F5 A5 D6", 0.045, 0.2).Mix(Waves.Glide(0.2, 294, 587, 0.3).Fade(0.05, 0.1))),
        ("minigame_progress", Bubble(Pitch.Of("D5"), 0.1)),
        ("minigame_complete", Fanfare()),
        ("button_ok", Run(Marimba, "A4 D5", 0.045, 0.11)),
        ("button_cancel", Run(Marimba, "G4 D4", 0.065, 0.13).LowPass(1400)),
    ];

    private static Sound Build()
    {
        // Three blows fall at 0, 0.13 and 0.26 seconds and are over by about 0.38, so the chord at
        // 0.42 stands clear of them.
        var hammering = Run(WoodBlock, "D4 D4 F4", 0.13, 0.12).Mix(Run(Thump, "D3 D3 D3", 0.13, 0.1), gain: 0.5);
        return hammering.Mix(Run(Vibraphone, "F4 C5 F5", 0.02, 0.25), at: 0.42, gain: 0.28);
    }

    /// <summary>
    /// The chord enters at 0.29, while the last marimba note still sounds, and its notes start 12
    /// milliseconds apart like a strum.
    /// </summary>
    private static Sound Fanfare() =>
        Run(Marimba, "C5 F5 A5", 0.09, 0.2).Mix(Run(Vibraphone, "F4 A5 C6 F6", 0.012, 0.4).Decay(0.5), at: 0.29, gain: 0.5);
}
