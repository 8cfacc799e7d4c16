/*
 * Checks particles by their count and by the pixels they leave. The first test reads one pixel of
 * a captured frame. The test of turned pieces draws the same piece in two ways and lets Look
 * reduce each picture to a few figures that can be compared within a tolerance, as the pixels
 * themselves may differ slightly. The last test watches the number of living particles.
 */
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
        // Equal lower and upper limits and no spread leave nothing to chance, so the particle's
        // path can be calculated.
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
        // Direction 90 points left, so one second at speed 100 gives 100 to the left. Gravity
        // pulls it down by ½ × 200 × 1² = 100, which is added here because rows of pixels count
        // downwards.
        Assert.Equal(SKColors.Red, frame.GetPixel((frame.Width / 2) - 100, (frame.Height / 2) + 100));

        // Brings the age to 2.1 seconds, past the life of 2.
        Engine.Run(1.1);
        Assert.Equal(0, sparks.ParticleCount);
    }

    /// <summary>Each a turn, scale and age of one still piece of confetti, held by a turned, scaled or flipped object.</summary>
    public static TheoryData<string, float, float, float, float> Pieces => new()
    {
        { "turned", 30, 1, 1, 0.2f },
        { "turned the other way", -68, 1, 1, 0.2f },
        { "nearly upright", 2, 1, 1, 0.2f },
        { "flipped", 30, -1, 1, 0.2f },
        { "grown", 115, 1.7f, 1.7f, 0.2f },
        { "stretched", 30, 1.5f, 1, 0.2f },
        { "fading", 30, 1, 1, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_turned_piece_kept_painted_shows_its_size_colour_turn_and_fade_where_its_shape_would(
        string name, float degrees, float scaleX, float scaleY, float age)
    {
        var holder = Under(Add(new Canvas()), new SceneObject(name));
        (holder.Transform.Rotation, holder.Transform.LocalScale) = (degrees, new Vector2(scaleX, scaleY));
        var piece = Under(holder, new ParticleSystem
        {
            Burst = 1,
            Colors = [Color.Hex(0x3CC46A)],
            ParticleSize = new Vector2(14, 8),
            Speed = (0, 0),
            Lifetime = (1, 1),
            Fade = 0.4f,
        });
        piece.Play();

        // Drawn every frame, as a window does, a shape that stays is painted and then copied.
        using var renderer = new Renderer { IsPatient = true };
        using var kept = new SKBitmap((int)Screen.WIDTH, (int)Screen.HEIGHT);
        using var canvas = new SKCanvas(kept);
        // One renderer is kept for the whole loop, since it must see the same shape in frame after
        // frame before it copies it. The bitmap ends up holding the last frame drawn.
        for (var time = 0f; time < age; time += HeadlessEngine.FRAME)
        {
            Engine.Step();
            renderer.Render(canvas, kept.Width, kept.Height);
        }

        // No step lies between the last render and this capture, so both pictures show the same
        // moment.
        using var shaded = HeadlessEngine.Capture();
        var (expected, actual) = (Look.Of(shaded), Look.Of(kept));
        Assert.InRange(actual.Mass, expected.Mass * 0.96, expected.Mass * 1.04);
        Assert.InRange(Vector2.Distance(actual.Middle, expected.Middle), 0, 0.75f);
        // A long side looks the same after half a turn, so the difference is taken modulo 180: 89
        // and -89 degrees are 178 apart, which becomes 2.
        Assert.InRange(Math.Abs(Math.IEEERemainder(actual.Turn - expected.Turn, 180)), 0, 2.5);
        var (colour, shown) = (expected.Brightest, actual.Brightest);
        Assert.InRange(Math.Max(Math.Abs(colour.Red - shown.Red), Math.Max(Math.Abs(colour.Green - shown.Green), Math.Abs(colour.Blue - shown.Blue))), 0, 2);
    }

    [Fact]
    public void A_stream_keeps_its_rate_without_allocating_and_runs_dry_after_stopping()
    {
        var smoke = Add(new ParticleSystem { Rate = 20, Lifetime = (1, 1), PlaysWhenEnabled = true });

        // This also runs the stream for more than its lifetime of one second, so births and deaths
        // are in balance at 20 × 1 = 20 particles, give or take one at the edges.
        AssertFramesAllocateNothing();
        smoke.Stop();
        Assert.InRange(smoke.ParticleCount, 19, 21);

        // Stopping ends only the births; those still alive live out their second.
        Engine.Run(1.1);
        Assert.Equal(0, smoke.ParticleCount);
    }

    /// <summary>How much a shape on a plain ground shows, where its middle lies, and which way its long side runs.</summary>
    private readonly record struct Look(double Mass, Vector2 Middle, double Turn, SKColor Brightest)
    {
        /// <summary>
        /// Weighs each pixel by how far its colour is from the ground and sums up the weight, the
        /// weighted position and its squares. From these come the middle and the direction of the
        /// long side. A picture that shows only ground has a mass of 0, which makes the middle and
        /// the turn NaN.
        /// </summary>
        public static Look Of(SKBitmap picture)
        {
            // The top left pixel is taken as the ground, so the shape must not reach that corner.
            var ground = picture.GetPixel(0, 0);
            var (mass, x, y, xx, yy, xy) = (0.0, 0.0, 0.0, 0.0, 0.0, 0.0);
            // The pixel that differs most from the ground, which need not be the lightest; among
            // equals the first one found stays.
            var (brightest, most) = (ground, 0);
            for (var row = 0; row < picture.Height; row++)
            {
                for (var column = 0; column < picture.Width; column++)
                {
                    var pixel = picture.GetPixel(column, row);
                    var shown = Math.Abs(pixel.Red - ground.Red) + Math.Abs(pixel.Green - ground.Green) + Math.Abs(pixel.Blue - ground.Blue);
                    (mass, x, y) = (mass + shown, x + (shown * column), y + (shown * row));
                    (xx, yy, xy) = (xx + (shown * column * column), yy + (shown * row * row), xy + (shown * column * row));
                    (brightest, most) = shown > most ? (pixel, shown) : (brightest, most);
                }
            }

            var (middleX, middleY) = (x / mass, y / mass);
            // The spread of the weight around the middle: the mean of the squares less the square
            // of the mean.
            var (spreadX, spreadY, spreadXY) = ((xx / mass) - (middleX * middleX), (yy / mass) - (middleY * middleY), (xy / mass) - (middleX * middleY));
            // Half the angle gives the axis of greatest spread. A level bar has spreadX above
            // spreadY and no spreadXY, so 0 degrees; an upright one gives 180 / 2 = 90.
            var turn = double.RadiansToDegrees(Math.Atan2(2 * spreadXY, spreadX - spreadY) / 2);
            return new Look(mass, new Vector2((float)middleX, (float)middleY), turn, brightest);
        }
    }
}
