/*
 * Builds the minigame effects from shared instruments, raw waves and filtered noise. All pairs
 * each sound with the name that becomes its file name, and the private methods shape those too
 * involved for one entry. Layers are placed with a start in seconds and a gain; their balance
 * matters only within a sound, because overall loudness is set later.
 */
using Tessarine.SoundForge.Synthesis;
using static Tessarine.SoundForge.Synthesis.Instruments;

namespace Tessarine.SoundForge.Effects;

/// <summary>The sounds that give each minigame its own character.</summary>
internal static class MinigameEffects
{
    public static (string Name, Sound Sound)[] All() =>
    [
        ("phishing", Splash()),
        ("phishing_blocked", Run(Refusal, "F3 D3", 0.12, 0.11)),
        ("texts", Whoosh(0.09, 1200, 3200).Mix(Coin(Pitch.Of("E6"), 0.14), at: 0.04, gain: 0.6)),
        ("shop", Till()),
        ("bots", Run(Bleep, "D5 A5 F5 D6", 0.035, 0.04)),
        ("helpdesk", Run(Piano, "E5 Bb5", 0, 0.1).Decay(0.12)),
        ("helpdesk_alarm", Siren()),
        ("romance_attach", Run(Thump, "D3 A2", 0.14, 0.15).Mix(Vibraphone(Pitch.Of("A5"), 0.05), at: 0.14, gain: 0.25)),
        ("romance_send", Whoosh(0.3, 600, 2800).Mix(Run(Piano, "F5 A5 C6 E6 G6", 0.055, 0.12), at: 0.06, gain: 0.3)),
        ("invest", Waves.Glide(0.2, 349, 1047, 1, 0.2).Fade(0.03, 0.06).Mix(Coin(Pitch.Of("C6"), 0.25), at: 0.17)),
        ("invest_drain", Drain()),
        ("mules", Run(WoodBlock, "G5 D5", 0.075, 0.1)),
        ("tower_fire", Thump(110, 0.26).Mix(Waves.Noise(0.26).Sweep(1800, 300, 1).Decay(0.08).Fade(0.004, 0.1), gain: 2.5)),
        ("tower_hit", Boing().Mix(WoodBlock(Pitch.Of("A4"), 0.1), gain: 0.7).Mix(Brush(0.12, seed: 3))),
    ];

    /// <summary>
    /// The two fades meet in the middle, so the noise swells to a peak halfway and has no steady
    /// part. The band it passes through slides from one pitch to the other meanwhile.
    /// </summary>
    private static Sound Whoosh(double seconds, double fromHertz, double toHertz) =>
        Waves.Noise(seconds).Sweep(fromHertz, toHertz, 2.5).LowPass(5000).Fade(seconds / 2, seconds / 2).Scale(1.5);

    /// <summary>
    /// Each note sags by six percent, so F3 at about 175 Hz ends near 164.
    /// </summary>
    private static Sound Refusal(double hertz, double seconds) =>
        Waves.Glide(seconds, hertz, hertz * 0.94, 1, 0.6, 0.6, 0.3, 0.25, 0.1).Fade(0.008, 0.05);

    private static Sound Bleep(double hertz, double seconds) =>
        Waves.Tone(seconds, _ => hertz, 1, 0, 0.3, 0, 0.12).Fade(0.004, 0.012);

    /// <summary>
    /// The last two bare numbers are the start and the gain of the small bubbles.
    /// </summary>
    private static Sound Splash() =>
        Bubble(260, 0.11).Mix(Whoosh(0.2, 2400, 900), at: 0.02, gain: 0.6).Mix(Run(Bubble, "A4 F5", 0.06, 0.06), 0.1, 0.45);

    private static Sound Till() =>
        WoodBlock(Pitch.Of("A3"), 0.1).Mix(Brush(0.08, seed: 1)).Mix(Run(Coin, "F6 A6", 0.004, 0.38), at: 0.07, gain: 0.4);

    /// <summary>
    /// Tanh flattens the sine into something near a square wave, so the pitch rests at about 700
    /// and 880 Hz and slides quickly between them. At three swings a second, 0.66 seconds hold
    /// about two.
    /// </summary>
    private static Sound Siren() =>
        Waves.Tone(0.66, time => 790 - 90 * Math.Tanh(4 * Math.Sin(Math.Tau * 3 * time)), 1, 0.15, 0.2).Fade(0.02, 0.12);

    /// <summary>
    /// Ten coins start 0.07 seconds apart, the last at 0.63, so the bubbles from 0.6 on overlap the
    /// final ones.
    /// </summary>
    private static Sound Drain() =>
        Run(Coin, "A6 F6 G6 D6 E6 C6 D6 A5 Bb5 F5", 0.07, 0.18).Mix(Run(Bubble, "A4 F4 G4 D4 A3", 0.1, 0.11), at: 0.6, gain: 0.9);

    /// <summary>
    /// The pitch falls from 330 to 210 Hz over 0.4 seconds while wobbling by 14 percent, 17 times a
    /// second.
    /// </summary>
    private static Sound Boing() =>
        Waves.Tone(0.4, time => (330 - 300 * time) * (1 + 0.14 * Math.Sin(Math.Tau * 17 * time)), 1, 0.4, 0.2)
            .Decay(0.16)
            .Fade(0.004, 0.15);
}
