/*
 * Checks playback by comparing the samples that the headless engine puts out, often with an
 * unbroken stretch heard earlier in the same test. Time passes in two ways: Listen pulls sound
 * from the mixer, while Run moves game time on with nobody pulling, and a source must keep its
 * place in both. Play starts a source from the beginning unless it was paused.
 */
using Halvix.Engine.Audio;
using Tessarine.Driver;

namespace Tessarine.Tests.Engine;

public sealed class AudioTests
{
    [Fact]
    public void Music_loops_to_the_sample_and_without_a_click()
    {
        using var engine = new HeadlessEngine();
        var music = Clip(engine, "music.ogg");
        HeadlessEngine.Add(new AudioSource { Clip = music, Loop = true }).Play();

        // One second more than the clip lasts, so the last second heard is the start of the second
        // round.
        var heard = engine.Listen(music.Length + 1);

        var seam = heard.Length - Mixer.SAMPLE_RATE;
        Assert.Equal(heard[..Mixer.SAMPLE_RATE], heard[seam..]);
        // The music still sounds in its last sample, so no silence has been padded in before the
        // seam.
        Assert.NotEqual(0, heard[seam - 1]);
        // A click would be a sudden jump between neighbouring samples, so the step across the seam
        // must be small.
        Assert.InRange(heard[seam] - heard[seam - 1], -0.05, 0.05);
    }

    [Fact]
    public void A_paused_clip_is_silent_and_goes_on_from_where_it_was()
    {
        using var engine = new HeadlessEngine();
        var source = HeadlessEngine.Add(new AudioSource { Clip = Clip(engine, "music.ogg") });
        source.Play();
        var whole = engine.Listen(1);

        // The source is still playing, so this starts it over. The pause then falls 0.5 s into the
        // clip, where the second half of the reference begins, and the 3 s spent paused must not
        // move it.
        source.Play();
        engine.Run(0.5);
        source.Pause();
        engine.Run(3);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Peak(engine.Listen(0.1)));
        source.Play();

        Assert.Equal(whole[(Mixer.SAMPLE_RATE / 2)..], engine.Listen(0.5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Music_that_went_on_unheard_comes_back_sample_for_sample(bool aroundTheSeam)
    {
        const double AWAY = 20;
        using var engine = new HeadlessEngine();
        var source = HeadlessEngine.Add(new AudioSource { Clip = Clip(engine, "music.ogg"), Loop = true });
        source.Play();
        // The reference must outlast the time away, the short listens and the final second, which
        // together take a little over 21 s.
        var whole = engine.Listen(AWAY + 2);

        source.Play();
        long gone;
        if (aroundTheSeam)
        {
            // Nobody pulls the sound, so it goes on in game time, once round and on.
            const float STEP = 0.25f;
            // Rounded to whole steps of 0.25 s. With a clip of 60.1 s, 80.1 s becomes 320 frames
            // or 80 s, which is once round and 19.9 s into the clip; the remainder below gives
            // that place in samples.
            var frames = (long)Math.Round((source.Clip!.Length + AWAY) / STEP);
            engine.Run(frames * STEP, STEP);
            gone = frames * (long)(STEP * Mixer.SAMPLE_RATE) % (long)Math.Round(source.Clip.Length * Mixer.SAMPLE_RATE);
        }
        else
        {
            // Turned down to nothing, it is pulled without being decoded.
            source.Volume = 0;
            // A new volume is not reached at once, so a first 0.01 s is let through and counted
            // before silence is expected.
            gone = engine.Listen(0.01).Length;
            var muted = engine.Listen(AWAY);
            Assert.Equal(0, Peak(muted));
            gone += muted.Length;
            source.Volume = 1;
        }

        // The sound may still be rising here, so these samples count towards the position but are
        // not compared.
        gone += engine.Listen(0.01).Length;
        var heard = engine.Listen(1);
        Assert.Equal(whole[(int)gone..][..heard.Length], heard);
    }

    [Fact]
    public void One_shots_add_up_without_clipping_and_follow_the_sources_volume()
    {
        using var engine = new HeadlessEngine();
        var (source, clip) = (HeadlessEngine.Add(new AudioSource()), Clip(engine, "effects/build.wav"));
        // Ten copies at once add up to a loud sum, which must come close to full level without
        // passing 1.
        for (var i = 0; i < 10; i++)
        {
            source.PlayOneShot(clip);
        }

        Assert.InRange(Peak(engine.Listen(0.1)), 0.9, 1);
        source.Volume = 0;
        // Turning the volume down takes effect gradually: the first 0.01 s still sounds and the
        // next is silent. The source goes on playing all the same.
        Assert.NotEqual(0, Peak(engine.Listen(0.01)));
        Assert.Equal(0, Peak(engine.Listen(0.01)));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void With_nobody_listening_a_sound_ends_in_game_time_and_a_loop_with_its_object()
    {
        using var engine = new HeadlessEngine();
        var clip = Clip(engine, "effects/collect.wav");
        var once = HeadlessEngine.Add(new AudioSource { Clip = clip });
        var loop = HeadlessEngine.Add(new AudioSource { Clip = clip, Loop = true });
        once.Play();
        loop.Play();

        engine.Run(clip.Length + 0.1);
        Assert.Equal((false, true), (once.IsPlaying, loop.IsPlaying));
        // Switching off the object stops the loop, and Play on an inactive source has no effect,
        // so the list of played clips stays at two.
        loop.SceneObject.SetActive(false);
        loop.Play();

        Assert.False(loop.IsPlaying);
        Assert.Equal(["collect", "collect"], engine.PlayedClips);
    }

    [Fact]
    public void A_truncated_sound_is_logged_and_not_played()
    {
        using var engine = new HeadlessEngine();
        var file = Path.Combine(engine.Machine.DataFolder, "cut.wav");
        // The first 100 bytes keep the start of the sound file and lose the rest.
        File.WriteAllBytes(file, File.ReadAllBytes(PathOf(engine, "effects/collect.wav"))[..100]);

        HeadlessEngine.Add(new AudioSource()).PlayOneShot(AudioClip.FromFile(file));

        Assert.Single(engine.Errors);
        Assert.Empty(engine.PlayedClips);
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private static AudioClip Clip(HeadlessEngine engine, string name) => AudioClip.FromFile(PathOf(engine, name));

    private static string PathOf(HeadlessEngine engine, string name) => Path.Combine(engine.Machine.ContentFolder, "audio", name);
}
