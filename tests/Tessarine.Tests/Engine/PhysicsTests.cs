/*
 * Checks ray casts, triggers and moving bodies against names, distances and positions worked out
 * by hand. Objects hang under a root scaled to 0.01, so a local position of 100 is one world unit
 * and the usual size of 50 is half a unit, while speeds and ray lengths are in world units. A test
 * places its objects, moves time on and then reads transforms or the shared event list, which
 * starts afresh after each AssertEvents.
 */
using Halvix.Engine;
using Halvix.Engine.Physics;

namespace Tessarine.Tests.Engine;

public sealed class PhysicsTests : EngineTest
{
    private readonly SceneObject root = new("Root") { Transform = { LocalScale = new(0.01f) } };

    public PhysicsTests() => Add(root);

    [Fact]
    public void A_ray_hits_the_nearest_live_box_and_of_equals_the_one_drawn_on_top()
    {
        // Both boxes share one place and depth, so the one placed later wins. Each reaches 0.25
        // from the middle: the ray at 0.2 is inside, the later one at 0.3 is not.
        var (back, front) = (Place("back", 0, 0, new BoxCollider()), Place("front", 0, 0, new BoxCollider()));
        var child = Under(back, Place("child", 0, 0, new BoxCollider()));
        var ray = new Ray(new(0.2f, 0.2f), true);
        Assert.Equal("front", Hit(ray));

        front.Enabled = false;
        Assert.Equal("child", Hit(ray));
        // A greater depth counts as farther away and outweighs the drawing order, so the parent is
        // hit instead.
        child.Depth = 1;
        Assert.Equal("back", Hit(ray));

        Assert.Null(Hit(new Ray(new(0.3f, 0), true)));
        Assert.Null(Hit(default));
        // This asks about one box alone, so it holds for the child although its parent is now the
        // nearest.
        Assert.Equal((true, false), (child.IsCrossedBy(ray), child.IsCrossedBy(default)));

        static string? Hit(Ray ray) => Physics.Raycast(ray, out var box) ? box.SceneObject.Name : null;
    }

    [Fact]
    public void A_ray_hits_each_box_of_two_rows_whose_boxes_were_switched_on_in_turn()
    {
        var rows = new[] { Row("left", -300), Row("right", 300) };
        for (var place = 0; place < 3; place++)
        {
            // With the rows in the inner loop the boxes come as left 0, right 0, left 1, so
            // neither row is switched on in one go.
            foreach (var row in rows)
            {
                Under(row, new SceneObject($"{row.Name} {place}", new BoxCollider())
                {
                    Transform = { LocalPosition = new(0, place * 100), Size = new(50) },
                });
            }
        }

        foreach (var (x, y) in new[] { (-3f, 0f), (3f, 0f), (-3f, 2f), (3f, 1f) })
        {
            Events.Add(Physics.Raycast(new Ray(new(x, y), true), out var box) ? box.SceneObject.Name : "none");
        }

        AssertEvents("left 0 right 0 left 2 right 1");

        SceneObject Row(string name, float x) =>
            Under(root, new SceneObject(name) { Transform = { LocalPosition = new(x, 0), LocalScale = new(2, 1) } });
    }

    [Theory]
    [InlineData(1, 0, "start:0 wall:45")]
    [InlineData(0, 5, "start:0 above:75")]
    [InlineData(-1, 0, "start:0")]
    [InlineData(0, -1, "start:0")]
    public void A_flat_ray_reports_the_collider_it_starts_in_and_then_the_nearest_within_reach(float x, float y, string expected)
    {
        Place("behind wall", 100, 0, new CircleCollider2D());
        // Turned by 90 degrees the wall is 10 wide, so its near face lies at 50 - 5 = 45.
        Place("wall", 50, 0, new BoxCollider2D { Size = new(100, 10) }).Transform.Rotation = 90;
        Place("above", 0, 100, new CircleCollider2D());
        // The near edge is at 180 - 25 = 155, just past the reach of 1.5 units.
        Place("too far", -180, 0, new CircleCollider2D());
        // With a radius of 25 this circle clears the downward ray by 1.
        Place("just beside", 26, -100, new CircleCollider2D());
        Place("start", 0, 0, new CircleCollider2D());
        // Two places hold the start and one more hit, so "behind wall", met at 75 on the same ray,
        // must not displace the wall although it was placed earlier.
        var hits = new RaycastHit2D[2];

        var count = Physics2D.Raycast(Vector2.Zero, new(x, y), 1.5f, hits);

        Events.AddRange(hits[..count].Select(hit => $"{hit.Collider.SceneObject.Name}:{Math.Round(hit.Distance * 100)}"));
        AssertEvents(expected);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.5f)]
    public void An_impulse_gives_the_same_arc_at_any_frame_rate_and_hiding_brings_the_body_to_rest(float step)
    {
        var body = Place("ball", 0, 0, new Body2D { Mass = 2 });
        // Divided by the mass of 2 this gives a speed of (2, 10), hence (2, 10 - 4.905) after one
        // second. Half-second steps have to land there too; changing the speed first and then
        // moving by it would end about 2.45 too low.
        body.AddImpulse(new(4, 20));

        Engine.Run(1, step);
        AssertNear(new(2, 10 - (9.81f / 2)), body.Transform.Position);

        body.SceneObject.SetActive(false);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_fast_shot_meets_the_first_thing_on_its_path_and_both_hear_although_it_hides_itself()
    {
        Place("far", 0, 900, new BoxCollider2D(), new Listener(Events));
        // The box begins 0.15 beside the line of flight, so it is the shot's radius of 0.25 that
        // makes them meet.
        Place("near", 40, 500, new BoxCollider2D { Size = new(50, 1) }, new Listener(Events));
        Place("friend", 0, 200, new BoxCollider2D { Layer = 1 }, new Listener(Events));
        // At this speed a sixtieth of a second covers over 16 units, past both boxes, so the
        // meeting has to be found along the path and not at its end.
        var body = new Body2D { Velocity = new(0, 1000) };
        Place("shot", 0, 0, new CircleCollider2D { IsTrigger = true, IgnoredLayers = [1] }, body, new Listener(Events, true));

        Engine.Run(1);

        AssertEvents("shot>near near>shot");
    }

    [Fact]
    public void A_contact_is_reported_once_until_it_has_ended()
    {
        var a = Place("a", 0, 0, new Body2D { GravityScale = 0 }, new BoxCollider2D { IsTrigger = true }, new Listener(Events));
        Place("b", 10, 0, new Body2D { GravityScale = 0 }, new BoxCollider2D());
        Engine.Run(1);
        AssertEvents("a>b");

        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        // Hiding brings a body to rest, so the speed is set after the switching. Reappearing
        // inside b gives one new contact, and moving a unit away and back gives the second.
        a.Velocity = new(1, 0);
        Engine.Run(1);
        a.Velocity = new(-1, 0);
        Engine.Run(1);
        AssertEvents("a>b a>b");
    }

    [Fact]
    public void A_body_bounces_and_comes_to_rest_on_a_floor_and_slides_down_a_ramp()
    {
        Place("floor", 0, -100, new BoxCollider2D { Size = new(200, 2) });
        Place("ramp", 1000, -100, new BoxCollider2D { Size = new(2000, 2) }).Transform.Rotation = -30;
        var ball = Place("ball", 0, 0, new Body2D { Bounciness = 0.5f }, new CircleCollider2D());
        var slider = Place("slider", 1000, 0, new Body2D { Bounciness = 0 }, new CircleCollider2D());

        // The ball falls 0.74 until it touches and arrives at about 3.8; half of that comes back
        // as 1.9, above the 1.5 awaited.
        Engine.RunUntil(() => ball.Velocity.Y > 1.5f, limitSeconds: 0.5);
        Engine.Run(1);
        Assert.InRange(slider.Transform.Position.X, 12, 18);

        AssertFramesAllocateNothing();
        // The floor's top at -0.99 plus the ball's radius of 0.25 gives -0.74.
        AssertNear(new(0, -0.74f), ball.Transform.Position, tolerance: 0.01f);
    }

    [Fact]
    public void A_body_meets_a_floor_that_another_body_carries_where_it_was_carried_to_in_the_same_step()
    {
        Place("elsewhere", 1000, 0, new Body2D { GravityScale = 0 }, new CircleCollider2D());
        var lift = Place("lift", 0, 0, new Body2D { GravityScale = 0, Velocity = new(0, 60) });
        Under(lift, new SceneObject("deck", new BoxCollider2D { Size = new(200, 2) }));
        var ball = Place("ball", 0, 160, new Body2D { GravityScale = 0, Velocity = new(0, -30) }, new CircleCollider2D());

        // In a sixtieth of a second the deck's top rises from 0.01 to 1.01 while the ball heads
        // from 1.6 to 1.1. Tested against the old top the ball would touch nothing; on the carried
        // deck it sits at 1.26.
        Engine.Step();

        Assert.True(ball.Velocity.Y > 0, $"The ball went on at {ball.Velocity} to {ball.Transform.Position}.");
        Assert.InRange(ball.Transform.Position.Y, 1.25f, 1.35f);
    }

    [Fact]
    public void A_body_on_a_cart_meets_what_it_would_meet_from_where_the_cart_has_carried_it_in_the_same_step()
    {
        // The first rider asks where the cart is before the cart moves, the second after.
        var cart = Under(root, new SceneObject("cart") { Transform = { Size = new(50) } });
        Under(cart, Rider("still", -300, 0));
        cart.AddComponent(new Body2D { GravityScale = 0, Velocity = new(0, 60) });
        var climber = Under(cart, Rider("climber", 300, 30)).RequireComponent<Body2D>();
        Place("ceiling", 300, 160, new BoxCollider2D { Size = new(200, 2) });

        // The cart adds one unit and the climber's own speed half a unit, taking its upper edge
        // from 0.25 to 1.75, through the ceiling's underside at 1.59. Its own movement alone would
        // end at 0.75 and miss.
        Engine.Step();

        Assert.True(climber.Velocity.Y < 0, $"The climber went on at {climber.Velocity} to {climber.Transform.Position}.");

        static SceneObject Rider(string name, float x, float speed) =>
            new(name, new Body2D { GravityScale = 0, Velocity = new(0, speed) }, new CircleCollider2D())
            {
                Transform = { LocalPosition = new(x, 0), Size = new(50) },
            };
    }

    /// <summary>
    /// Hands back the first component, so a test puts the one it wants to keep hold of in front.
    /// </summary>
    private T Place<T>(string name, float x, float y, T first, params Component[] others)
        where T : Component
    {
        Under(root, new SceneObject(name, [first, .. others]) { Transform = { LocalPosition = new(x, y), Size = new(50) } });
        return first;
    }

    private sealed class Listener(List<string> events, bool hidesItself = false) : Component, ITriggerListener
    {
        public void OnTriggerEnter(Collider2D other)
        {
            events.Add($"{SceneObject.Name}>{other.SceneObject.Name}");
            SceneObject.SetActive(!hidesItself);
        }
    }
}
