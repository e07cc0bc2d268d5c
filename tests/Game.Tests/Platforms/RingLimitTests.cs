/*
 * Drives the slide control of a two-step ring and checks the turn it has added up, then checks
 * that a press resets the time scale. DragRight adds the tuned angle and DragLeft takes it off,
 * and the sum reaches only the step the phone has not landed on.
 */
using LastPercent.Game.Scenes.Levels;
using LastPercent.Engine.Audio;

namespace LastPercent.Game.Tests.Platforms;

/// <summary>The slide control turns the ring a set angle per step, and stops at 30 degrees either way.</summary>
public sealed class RingLimitTests
{
    /// <summary>
    /// The limit is tested against the angle before a step, so a step may overshoot it. With 7
    /// degrees the turn goes 7, 14, 21, 28, 35 and the sixth R is refused; an L then gives 28, from
    /// which an R is allowed again. With 10 degrees, RRR reaches 30, six L reach -30 and the last
    /// two are refused.
    /// </summary>
    [Theory]
    [InlineData(7f, "RRRRRR", 35f)]
    [InlineData(7f, "RRRRRRL", 28f)]
    [InlineData(7f, "RRRRRRLR", 35f)]
    [InlineData(15f, "RRRR", 30f)]
    [InlineData(15f, "LLLLL", -30f)]
    [InlineData(15f, "LLLLRR", 0f)]
    [InlineData(10f, "RRRLLLLLLLL", -30f)]
    public void The_turn_adds_up_and_a_step_is_refused_once_it_stands_at_30_degrees(float increase, string steps, float expected)
    {
        using var world = RingWorld.Boot([RingTile.Classic(0f)], [RingTile.Classic(0f)]);
        world.Level.Control.Tune(increaseOnAngle: increase);
        world.Game.Step(2);

        foreach (var step in steps)
        {
            if (step == 'R')
            {
                world.Level.Control.DragRight();
            }
            else
            {
                world.Level.Control.DragLeft();
            }
        }

        Assert.Equal(expected, world.Level.Control.CurrentIncreasedAngle, 3);
        Assert.True(world.Level.Control.GetComponent<AudioSource>()!.IsPlaying, "a step taken ticks");
        Assert.Equal(expected, world.PlatformOf(1).InspectorAngle, 3);
        Assert.Equal(0f, world.PlatformOf(0).InspectorAngle, 3);
    }

    [Fact]
    public void A_press_brings_time_back_to_normal_speed_even_while_the_phone_jumps()
    {
        using var world = RingWorld.Boot([RingTile.Classic(0f)], [RingTile.Classic(0f)], [RingTile.Classic(0f)]);
        world.Game.Input.Tap(new System.Numerics.Vector2(270f, 480f));
        Assert.True(world.Level.Phone.Moving);
        // Slowed by hand, so that the press alone can account for the return to 1.
        world.Game.Runtime.Time.TimeScale = 0.3f;

        world.Game.Input.Press(new System.Numerics.Vector2(270f, 480f));

        Assert.Equal(1f, world.Game.Runtime.Time.TimeScale);
    }
}
