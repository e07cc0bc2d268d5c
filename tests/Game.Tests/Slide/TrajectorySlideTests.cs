/*
 * Follows the arc scheme through whole gestures: a press draws the arc, a release launches the
 * phone, and the landing sets which checkpoint comes next. Each test builds a level with
 * SlideWorld.Arc, whose points are floor x and z, and drives it through the harness's input. A
 * flight takes many frames, so the tests step until the phone stops moving before they read the
 * result or touch again.
 */
using System.Numerics;
using LastPercent.Game.Controls;
using LastPercent.Engine.Audio;

namespace LastPercent.Game.Tests.Slide;

/// <summary>A touch draws the arc, lifting the finger flies the phone, and the finger is ignored while it flies.</summary>
public sealed class TrajectorySlideTests
{
    [Fact]
    public void A_touch_draws_the_arc_to_the_next_checkpoint_and_the_release_flies_the_phone_along_it()
    {
        var (game, level) = SlideWorld.Arc<HorizonatlSlideControl>(l => l.Control.Tune(speedOfSliding: 6f, border: 4f), new Vector2(0f, 8f), new Vector2(0f, 16f));
        using var harness = game;
        var phone = level.Phone;

        var aim = level.Control.GetComponent<AudioSource>()!;
        Assert.False(aim.IsPlaying);
        game.Input.Press(SlideWorld.Touch);
        Assert.True(level.Control.Started);
        Assert.True(aim.IsPlaying);
        // The drawn arc ends exactly on the first checkpoint: floor point (0, 8) becomes (0, 0.1,
        // 8), as checkpoints lie at height 0.1.
        Assert.Equal(22, level.Trajectory.Positions.Length);
        Assert.Equal(new Vector3(0f, 0.1f, 8f), level.Trajectory.Positions[^1]);
        Assert.False(phone.Moving);

        game.Input.Release();
        Assert.True(phone.Moving);
        Assert.False(level.Control.Started);

        game.StepUntil(() => !phone.Moving, 300);
        // The index moves on after the landing, from 0 to 1, so the next touch would aim at the
        // second checkpoint.
        Assert.Equal(1, level.Control.CurrentCheckPoint);
        // The bound is 6.5 and not 8 because a flight may stop short of its checkpoint.
        Assert.True(phone.Transform.Position.Z > 6.5f, $"the flight ended at {phone.Transform.Position}");
    }

    [Fact]
    public void Touches_drags_and_releases_while_the_phone_flies_or_is_frozen_are_dropped_start_menu_included()
    {
        var (game, level) = SlideWorld.Arc<VerticalSlideControl>(l => l.Control.Tune(speedOfSliding: 6f, upBorderOffset: 4f, bottomBorderOffset: 1f), new Vector2(0f, 8f), new Vector2(0f, 16f));
        using var harness = game;
        var phone = level.Phone;
        // A tap is a press and a release, so it draws the arc and launches at once.
        game.Input.Tap(SlideWorld.Touch);
        Assert.True(phone.Moving);
        // Read after the launch, so that a step made by the ignored drag would show as a
        // difference.
        var middle = level.Trajectory.MiddlePoint.Position;

        game.Input.Press(SlideWorld.Touch);
        game.Input.DragTo(SlideWorld.Touch + new Vector2(120f, 0f), 6);
        game.Input.Release();
        Assert.Equal(middle, level.Trajectory.MiddlePoint.Position);
        Assert.False(level.Control.Started);

        game.StepUntil(() => !phone.Moving, 300);
        // Frozen only after landing, so that the dropped tap below is due to the freeze and not to
        // a flight.
        phone.Freeze();
        game.Input.Tap(SlideWorld.Touch);
        Assert.False(phone.Moving);
        Assert.False(level.Control.Started);
    }

    [Fact]
    public void After_the_last_checkpoint_the_next_arc_goes_to_that_same_checkpoint()
    {
        var (game, level) = SlideWorld.Arc<HorizonatlSlideControl>(l => l.Control.Tune(speedOfSliding: 6f, border: 4f), new Vector2(0f, 8f));
        using var harness = game;

        // The first flight uses up the only checkpoint; the second starts with no further one to
        // go to.
        for (var flight = 0; flight < 2; flight++)
        {
            game.Input.Tap(SlideWorld.Touch);
            game.StepUntil(() => !level.Phone.Moving, 300);
        }

        game.Input.Press(SlideWorld.Touch);
        // With one checkpoint the index stays at 0, where two checkpoints moved it to 1 after a
        // landing.
        Assert.Equal(0, level.Control.CurrentCheckPoint);
        Assert.Equal(new Vector3(0f, 0.1f, 8f), level.Trajectory.Positions[^1]);
    }

    [Fact]
    public void A_lifted_flight_ends_short_of_its_checkpoint_in_the_air_and_the_phone_settles_to_the_checkpoint_height()
    {
        var (game, level) = SlideWorld.Arc<VerticalSlideControl>(l => l.Control.Tune(speedOfSliding: 6f, upBorderOffset: 8f, bottomBorderOffset: 2f), new Vector2(0f, 8f), new Vector2(0f, 16f));
        using var harness = game;
        var phone = level.Phone;

        game.Input.Tap(SlideWorld.Touch);
        var highest = 0f;
        // The condition also records the height each time it is evaluated, since the peak lies
        // somewhere inside the flight and can't be read after it.
        game.StepUntil(() =>
        {
            highest = MathF.Max(highest, phone.Transform.Position.Y);
            return !phone.Moving;
        }, 300);
        var stoppedAt = phone.Transform.Position;
        // The phone has stopped flying but is still in the air; these extra steps give it time to
        // come down.
        game.Step(30);

        Assert.True(highest > 2.5f, $"the flight rose only to {highest}");
        Assert.True(stoppedAt.Y > 0.3f, $"the flight ended on the floor already: {stoppedAt}");
        Assert.Equal(0.1f, phone.Transform.Position.Y, 4);
        // Z is compared exactly: settling changes the height and doesn't carry the phone on
        // towards the checkpoint.
        Assert.Equal(stoppedAt.Z, phone.Transform.Position.Z);
    }
}
