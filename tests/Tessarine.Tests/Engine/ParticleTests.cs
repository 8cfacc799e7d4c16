using Halvix.Engine;
using Halvix.Engine.Rendering;
using SkiaSharp;
using Tessarine.Driver;

namespace Tessarine.Tests.Engine;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void A_particle_is_drawn_where_its_direction_and_gravity_take_it_until_its_life_ends()
    {
        var sparks = new ParticleSystem
        {
            Burst = 1,
            Colors = [Color.Hex(0xFF0000)],
            Direction = 90,
            Spread = 0,
            Speed = (100, 100),
            Gravity = 200,
            Lifetime = (2, 2),
        };
        Under(Add(new Canvas()), sparks).Play();

        Engine.Run(1);
        using var frame = HeadlessEngine.Capture();
        Assert.Equal(SKColors.Red, frame.GetPixel((frame.Width / 2) - 100, (frame.Height / 2) + 100));

        Engine.Run(1.1);
        Assert.Equal(0, sparks.ParticleCount);
    }

    [Fact]
    public void A_stream_keeps_its_rate_without_allocating_and_runs_dry_after_stopping()
    {
        var smoke = Add(new ParticleSystem { Rate = 20, Lifetime = (1, 1), PlaysWhenEnabled = true });

        AssertFramesAllocateNothing();
        smoke.Stop();
        Assert.InRange(smoke.ParticleCount, 19, 21);

        Engine.Run(1.1);
        Assert.Equal(0, smoke.ParticleCount);
    }
}
