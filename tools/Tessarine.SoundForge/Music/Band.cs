/*
 * Turns the sections of a score into two channels, one bar at a time. Play lets four methods add a
 * bar to the lead, piano, bass and drum tracks, then advances barsPlayed, the clock from which
 * TimeOf places every note. When the form is finished, MixChannel blends the same four tracks
 * twice with slightly different gains and echoes.
 */
using Tessarine.SoundForge.Synthesis;

namespace Tessarine.SoundForge.Music;

/// <summary>Plays a score with a swing, on lead, piano, bass and brushes, into a seamless stereo loop.</summary>
internal sealed class Band
{
    private const double BEAT_SECONDS = 60.0 / 105;
    private const double SWING = 0.64;
    private const int STEPS_PER_BAR = 8;

    private readonly Sound lead = new();
    private readonly Sound piano = new();
    private readonly Sound bass = new();
    private readonly Sound drums = new();
    /// <summary>
    /// Counts finished bars. It may advance only after all four parts have played, or they would
    /// drift apart.
    /// </summary>
    private int barsPlayed;

    private Band()
    {
    }

    /// <summary>Returns the left and the right channel.</summary>
    public static Sound[] Play(IEnumerable<Section> form)
    {
        var band = new Band();
        foreach (var section in form)
        {
            foreach (var (index, bar) in section.Bars.Index())
            {
                band.PlayMelody(bar, section.Lead);
                band.PlayChord(bar, section.IsSmooth);
                band.PlayBass(bar);
                band.PlayDrums(withFill: index == section.Bars.Length - 1);
                band.barsPlayed++;
            }
        }

        return [band.MixChannel(side: -1), band.MixChannel(side: 1)];
    }

    /// <summary>
    /// The integer division gives whole beats, and an odd step adds the swing. Step 3 of the first
    /// bar is 1 + 0.64 beats, about 0.94 seconds. Step 8 falls on the start of the next bar.
    /// </summary>
    private double TimeOf(int step) => ((barsPlayed * STEPS_PER_BAR + step) / 2 + step % 2 * SWING) * BEAT_SECONDS;

    private void PlayMelody(Bar bar, Func<double, double, Sound> instrument)
    {
        var steps = bar.Melody.Split(' ');
        foreach (var (step, note) in steps.Index().Where(entry => entry.Item is not ("-" or ".")))
        {
            // Holds that follow lengthen the note: in "F5 - E5" the F5 at step 0 ends at step 2.
            // Only this bar is searched, so a note cannot be held into the next.
            var end = step + 1 + steps.Skip(step + 1).TakeWhile(next => next == "-").Count();
            var accent = end - step > 1 ? 1 : 0.82;
            lead.Mix(instrument(Pitch.Of(note), (TimeOf(end) - TimeOf(step)) * 0.9), TimeOf(step), accent);
        }
    }

    private void PlayChord(Bar bar, bool isSmooth)
    {
        (int Step, double Beats, double Gain)[] hits = (isSmooth, barsPlayed % 2) switch
        {
            (true, _) => [(0, 2.4, 0.9), (5, 1.1, 0.6)],
            (false, 0) => [(0, 0.9, 0.9), (3, 0.4, 1)],
            _ => [(2, 0.35, 1), (5, 0.9, 0.85)],
        };
        foreach (var (step, beats, gain) in hits)
        {
            piano.Mix(Instruments.Run(Instruments.Piano, bar.Chord, 0.009, beats * BEAT_SECONDS), TimeOf(step), gain);
        }
    }

    private void PlayBass(Bar bar)
    {
        foreach (var (beat, hertz) in Pitch.OfEach(bar.Bass).Index())
        {
            bass.Mix(Instruments.Bass(hertz, BEAT_SECONDS * 0.9), TimeOf(beat * 2), beat == 0 ? 1 : 0.88);
        }
    }

    private void PlayDrums(bool withFill)
    {
        // Each bar gets its own range of seeds, and the brushes use negative ones, so no stroke
        // repeats the same noise.
        var seed = barsPlayed * STEPS_PER_BAR;
        foreach (var (step, gain) in ((int, double)[])[(0, 0.7), (2, 1), (3, 0.45), (4, 0.7), (6, 1), (7, 0.45)])
        {
            drums.Mix(Instruments.Hat(0.2, seed + step), TimeOf(step), gain);
        }

        foreach (var step in (int[])[2, 6])
        {
            drums.Mix(Instruments.Brush(0.22, -seed - step), TimeOf(step));
        }

        if (withFill)
        {
            drums.Mix(Instruments.WoodBlock(Pitch.Of("A5"), 0.1), TimeOf(5), 0.4);
            drums.Mix(Instruments.WoodBlock(Pitch.Of("E5"), 0.1), TimeOf(7), 0.4);
        }
    }

    private Sound MixChannel(int side)
    {
        // Mix changes the sound it is called on, so each channel starts from a new one and leaves
        // the tracks intact for the other. The lead gets 0.68 on the left and 0.92 on the right,
        // and the piano leans the other way.
        var room = new Sound().Mix(lead, gain: 0.8 + side * 0.12).Mix(piano, gain: 0.26 - side * 0.07);
        room.Mix(drums, gain: 0.45 + side * 0.1);
        // The bass joins after the echo, so it stays dry and equal on both sides. By now
        // barsPlayed covers the whole form, which makes TimeOf(0) its length.
        return room.Mix(room.Reverb(seed: side + 1), gain: 0.4).Mix(bass, gain: 0.62).Loop(TimeOf(0));
    }
}
