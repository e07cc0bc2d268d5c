using System.Numerics;

namespace LastPercent.Game.Tests.Slide;

/// <summary>Drags become one step per event of a continued run; the event on which the finger stops or turns only moves the anchor.</summary>
public sealed class DragReductionTests
{
    public static TheoryData<string, float[], string> Runs => new()
    {
        { "a run to the right", [290f, 310f, 330f, 350f], "RRR" },
        { "right, a stop, right again", [290f, 310f, 310f, 330f, 350f], "RRR" },
        { "right, then back left", [290f, 310f, 330f, 310f, 290f, 270f], "RRLL" },
        // A fresh scheme judges its first event against x = 0, as a run to the right: turning left costs one more event.
        { "a run to the left", [250f, 230f, 210f, 190f], "LL" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_drag_event_of_a_run_is_one_step_and_a_turn_is_none(string name, float[] xs, string expected)
    {
        var (game, control, menu) = SlideWorld.Recording();
        using var _ = game;

        game.Input.Press(SlideWorld.Touch);
        foreach (var x in xs)
        {
            game.Input.MoveTo(new Vector2(x, SlideWorld.Touch.Y));
        }

        Assert.True(expected == control.Steps, $"{name}: {control.Steps}");
        Assert.Equal(1, menu.Starts);
    }

    [Fact]
    public void A_drag_with_no_sideways_movement_makes_no_step()
    {
        var (game, control, _) = SlideWorld.Recording();
        using var harness = game;

        game.Input.Press(SlideWorld.Touch);
        game.Input.DragTo(SlideWorld.Touch + new Vector2(0f, 200f), 8);

        Assert.Equal(string.Empty, control.Steps);
    }

    [Fact]
    public void A_new_press_moves_only_the_anchor_so_its_first_drag_is_judged_against_the_last_gesture()
    {
        var (game, control, _) = SlideWorld.Recording();
        using var harness = game;
        float[] xs = [290f, 310f, 330f, 350f];

        game.Input.Press(SlideWorld.Touch);
        foreach (var x in xs)
        {
            game.Input.MoveTo(new Vector2(x, SlideWorld.Touch.Y));
        }

        game.Input.Release();
        var press = new Vector2(200f, SlideWorld.Touch.Y);
        game.Input.Press(press);
        Assert.Equal(press, control.SavedPosition);
        foreach (var x in xs)
        {
            game.Input.MoveTo(new Vector2(x, SlideWorld.Touch.Y));
        }

        // The same moves as the first gesture: its first event now turns against the last drag position (350).
        Assert.Equal("RRR" + "RR", control.Steps);
    }
}
