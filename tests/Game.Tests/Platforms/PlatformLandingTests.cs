/*
 * Plays short rings and checks what follows a landing: which step comes next, how platforms turn
 * and settle, and when the phone waits. The manager is the centre of it: FirstJump or a tap starts
 * the chain, and IndexOfCurrentPlatform then tells where the phone has landed. Landings happen
 * over frames, so the tests step until a condition holds and fail when the frame limit runs out.
 * Until the first jump is made, a landing only stops the phone, which is why tests that need a
 * chain start it themselves.
 */
using LastPercent.Engine.Rendering;
using LastPercent.Game.Scenes.Levels;

namespace LastPercent.Game.Tests.Platforms;

/// <summary>What a landing does on each kind of platform, and how the manager chains, stops and eases.</summary>
public sealed class PlatformLandingTests
{
    /// <summary>The kind on step 1 of a row of classic steps, and where the phone lands next: a step, the charger (-1) or nowhere (-2).</summary>
    public static TheoryData<string, RingTile, int, int> Landings => new()
    {
        { "classic: the next step", RingTile.Classic(0f), 4, 2 },
        { "classic on the last step: the charger", RingTile.Classic(0f), 2, -1 },
        { "speed over two: two steps on", RingTile.Speed(0f, 2), 5, 3 },
        { "speed past the last step: the charger", RingTile.Speed(0f, 3), 3, -1 },
        { "avoid: destroyed, the phone falls", RingTile.Avoid(0f), 4, -2 },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_landing_sends_the_phone_where_the_platform_kind_says(string name, RingTile second, int steps, int expected)
    {
        // Index 1 holds the kind under test and the other steps are classic at angle 0, so the
        // phone meets a platform everywhere without turning the ring. With two steps, the tested
        // one is also the last.
        var row = new RingTile[steps][];
        for (var i = 0; i < steps; i++)
        {
            row[i] = [i == 1 ? second : RingTile.Classic(0f)];
        }

        using var world = RingWorld.Boot(row);
        var phone = world.Level.Phone;
        var restHeight = phone.Transform.Position.Y;
        world.Manager.FirstJump(phone);
        world.Game.StepUntil(() => world.Manager.IndexOfCurrentPlatform == 1, 120, "the phone lands on step 2");
        // Taken at the landing, so that the destroyed state can still be read from this reference
        // after the platform has gone.
        var landed = world.PlatformOf(1);
        // Waits for whichever comes first: another step, the charger or a loss. An avoid platform
        // leaves the index at 1, so there only the loss ends the wait.
        world.Game.StepUntil(() => world.Manager.IndexOfCurrentPlatform != 1 || phone.IsCharged || phone.IsLost, 200, name);

        switch (expected)
        {
            case -1:
                Assert.True(phone.IsCharged, name);
                break;
            case -2:
                Assert.True(landed.GameObject.IsDestroyed, name);
                Assert.True(world.Game.Find<ParticleEffect>($"{LastPercent.Game.Tests.Players.TestWorld.SCENE}/Crumble").IsPlaying, $"{name}: no chips");
                // A drop of more than half a unit below the resting height counts as falling, even
                // if the phone is not yet marked as lost.
                Assert.True(phone.IsLost || phone.Transform.Position.Y < restHeight - 0.5f, $"{name}: the phone stays at {phone.Transform.Position}");
                break;
            default:
                // Indices count from zero, so a speed platform over two leads from 1 to 3; the
                // message adds one to give the step's number.
                Assert.True(expected == world.Manager.IndexOfCurrentPlatform, $"{name}: landed on step {world.Manager.IndexOfCurrentPlatform + 1}");
                break;
        }
    }

    [Fact]
    public void A_landing_before_the_first_jump_stops_the_phone_and_the_first_touch_makes_the_first_jump()
    {
        using var world = RingWorld.Boot([RingTile.Classic(0f)], [RingTile.Classic(0f)]);
        var phone = world.Level.Phone;
        world.Game.Step(5);

        Assert.True(world.Manager.IsFirstJumpAhead);
        Assert.False(phone.Moving);
        Assert.False(world.PlatformOf(0).CanMove);

        world.Game.Input.Tap(new System.Numerics.Vector2(270f, 480f));
        Assert.True(phone.Moving);
        Assert.False(world.Manager.IsFirstJumpAhead);
        // Both steps are at angle 0, so one tap carries the phone all the way without a turn.
        world.Game.StepUntil(() => phone.IsCharged, 300, "the phone jumps on to the charger");
    }

    [Fact]
    public void A_platform_at_angle_0_sits_straight_below_the_centre_and_turning_moves_only_steps_not_landed_on()
    {
        using var world = RingWorld.Boot([RingTile.Classic(0f)], [RingTile.Classic(0f), RingTile.Avoid(30f)]);
        world.Game.Step(3);
        var first = world.PlatformOf(0);
        var bottom = first.Transform.Position;
        Assert.Equal(0f, bottom.X, 4);
        Assert.Equal(PlatformRingScene.CenterHeight - PlatformRingScene.RADIUS, bottom.Y, 4);

        // The phone stands on the first step, which keeps its angle of 0. The second step's
        // platforms go from 0 to 15 and from 30 to 45.
        world.Manager.IncreaseAngle(15f);
        world.Game.Step(60);

        Assert.Equal(0f, first.InspectorAngle);
        Assert.Equal(bottom, first.Transform.Position);
        Assert.Equal(15f, world.PlatformOf(1).InspectorAngle);
        Assert.Equal(45f, world.PlatformOf(1, 1).InspectorAngle);
        // Angle 0 is the bottom of the circle, hence the 90 taken off. For 15 this gives -75
        // degrees: a cosine of about 0.26 and a sine of about -0.97, a little to the right of the
        // bottom and slightly above it.
        var ring = (15f - 90f) * MathF.PI / 180f;
        var turned = world.PlatformOf(1).Transform.Position;
        Assert.Equal(MathF.Cos(ring) * PlatformRingScene.RADIUS, turned.X, 3);
        Assert.Equal(PlatformRingScene.CenterHeight + (MathF.Sin(ring) * PlatformRingScene.RADIUS), turned.Y, 3);
    }

    /// <summary>
    /// Easing stops once the angle is within half a degree of the bottom. A start of 0.4 is already
    /// inside and stays, 3 comes down to between 0.4 and 0.5, and -2 comes up to between -0.5 and
    /// -0.4.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, 0.4f)]
    [InlineData(3f, 0.4f, 0.5f)]
    [InlineData(-2f, -0.5f, -0.4f)]
    public void A_landed_platform_eases_a_tenth_of_a_degree_a_frame_towards_the_bottom(float start, float settledLow, float settledHigh)
    {
        using var world = RingWorld.Boot([RingTile.Classic(start)], [RingTile.Classic(0f)]);
        var first = world.PlatformOf(0);

        world.Game.Step(3);
        var afterThree = first.InspectorAngle;
        // The longest way, from 3 to 0.5, takes about 25 frames at a tenth each, so 60 more are
        // ample.
        world.Game.Step(60);

        Assert.False(first.CanMove);
        // Tenths added up in single precision land on either side of 0.5.
        Assert.InRange(first.InspectorAngle, settledLow - 1e-4f, settledHigh + 1e-4f);
        if (MathF.Abs(start) > 0.5f)
        {
            // Three frames make about 0.3 degrees; the range accepts two to four frames' worth,
            // whichever frame the landing falls on.
            Assert.InRange(MathF.Abs(start - afterThree), 0.15f, 0.45f);
        }
    }

    [Fact]
    public void In_hint_mode_a_landing_stops_the_phone_and_the_next_jump_waits_for_the_next_platform_at_the_bottom()
    {
        // One drag turns the steps ahead by 15 degrees. Dragging right brings the second step from
        // -15 to 0 and the third from 15 to 30; after the landing on the second, two drags left
        // bring the third back to 0.
        using var world = RingWorld.Boot(true, [RingTile.Classic(0f)], [RingTile.Classic(-15f)], [RingTile.Classic(15f)]);
        var phone = world.Level.Phone;
        world.Game.Step(30);
        Assert.False(phone.Moving);
        Assert.Equal(0, world.Manager.IndexOfCurrentPlatform);

        // The first jump is asked for, but the next platform still stands at -15, so the phone has
        // to wait.
        world.Manager.FirstJump(phone);
        world.Game.Step(5);
        Assert.False(phone.Moving);

        world.Level.Control.DragRight();
        world.Game.Step(2);
        Assert.True(phone.Moving);
        world.UntilSettled();
        Assert.Equal(1, world.Manager.IndexOfCurrentPlatform);
        Assert.False(phone.Moving);

        // The third step now stands at 30, so however many frames pass, no jump may start.
        world.Game.Step(30);
        Assert.False(phone.Moving);

        world.Level.Control.DragLeft();
        world.Level.Control.DragLeft();
        world.Game.StepUntil(() => world.Manager.IndexOfCurrentPlatform == 2, 200, "the phone lands on the last step");

        // From the last step the jump to the charger goes by itself.
        world.Game.StepUntil(() => phone.IsCharged, 200, "the phone jumps on to the charger");
    }
}
