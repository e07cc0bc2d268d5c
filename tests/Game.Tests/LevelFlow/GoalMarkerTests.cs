/*
 * Plays real library levels headless and checks where the goal marker stands, how visible it is,
 * and that it neither blocks touches nor allocates. Tests boot a level alone through LevelRun, or
 * under the main menu through TestGame, and step at least one frame before reading the marker.
 * Spot gives its place, arrow and whether it is pinned to an edge; Alpha is its present visibility
 * and TargetAlpha the value it is heading for.
 */
using System.Numerics;
using LastPercent.Engine.Input;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using LastPercent.Game.Hud;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Fixtures;
using LastPercent.Game.Tests.LevelObjects;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>
/// The goal marker of the real levels: over a far charger, on the screen's edge towards one out of view, gone once the
/// charger is large or reached or the phone is lost; it takes no touches and costs nothing per frame.
/// </summary>
public sealed class GoalMarkerTests
{
    /// <summary>
    /// Single throws when the library has no level of that name or more than one, so a renamed
    /// level fails at once.
    /// </summary>
    private static LevelDefinition Level(string name) => LevelLibrary.Create().Single(l => l.SceneName == name);

    private static GoalMarker Marker(GameHarness game) => game.Runtime.FindObjectOfType<GoalMarker>() ?? throw new InvalidOperationException("The level has no goal marker.");

    /// <summary>
    /// The marker's parent must be a RectTransform. Its size is in canvas units, the same as
    /// Spot.Position, so the two can be compared at any screen size.
    /// </summary>
    private static Vector2 CanvasSize(GoalMarker marker) => ((RectTransform)marker.Transform.Parent!).SizeDelta;

    /// <summary>
    /// Feeds the script's input before each step so that the frame sees it, then runs the callback
    /// on the finished frame. The goal is tested before each frame and once more after the loop, so
    /// reaching it on the very last frame still counts.
    /// </summary>
    private static void PlayUntil(LevelRun run, LevelScript script, Func<bool> reached, int maxFrames, Action afterEachFrame)
    {
        var player = new LevelScriptPlayer(script);
        var input = run.Game.Runtime.GetSystem<InputState>();
        for (var frame = 0; frame < maxFrames && !reached(); frame++)
        {
            player.Play(input, run.Game.Runtime.Screen);
            run.Game.Step();
            afterEachFrame();
        }

        Assert.True(reached(), $"'{script.Name}' did not get there in {maxFrames} frames.");
    }

    [Theory]
    [InlineData(PathRunner3.NAME)]
    [InlineData(ArcFlight3.NAME)]
    [InlineData(ArcSide3.NAME)]
    public void On_a_long_level_the_first_frame_shows_the_marker_on_the_top_edge_pointing_up(string level)
    {
        using var run = LevelRun.Boot(Level(level));
        run.Game.Step();
        var marker = Marker(run.Game);

        Assert.True(marker.Spot.Pinned);
        Assert.Equal(1f, marker.Alpha);
        // Y grows upwards, so the top edge of the marker's area is the canvas height less the
        // margin.
        Assert.Equal(CanvasSize(marker).Y - GoalMarker.TOP_MARGIN, marker.Spot.Position.Y, 1f);
        // 90 degrees is straight up; the range leaves 45 to either side because the charger may
        // lie off to one side.
        Assert.InRange(marker.Spot.ArrowDegrees, 45f, 135f);
    }

    [Fact]
    public void A_far_charger_in_view_has_the_marker_standing_over_it()
    {
        using var run = LevelRun.Boot(Level(ArcHeight3.NAME));
        run.Game.Step();
        var marker = Marker(run.Game);
        var charger = run.Game.Runtime.FindObjectOfType<Charger>()!;
        var camera = run.Game.Runtime.FindObjectOfType<Camera>()!;
        var scale = ((RectTransform)marker.Transform.Parent!).GameObject.GetComponent<Canvas>()!.ScaleFactor;
        // WorldToScreenPoint gives pixels; dividing by the canvas scale turns them into the
        // marker's units. At a scale of 0.5, pixel 300 becomes 600.
        var seen = camera.WorldToScreenPoint(charger.Transform.Position) / scale;

        Assert.False(marker.Spot.Pinned);
        Assert.Equal(1f, marker.Alpha);
        Assert.Equal(GoalMarkerSpot.DOWN, marker.Spot.ArrowDegrees);
        Assert.Equal(seen.X, marker.Spot.Position.X, 15f);
        // The marker must be above the charger by about LIFT; half of it either way is allowed.
        Assert.InRange(marker.Spot.Position.Y - seen.Y, GoalMarker.LIFT * 0.5f, GoalMarker.LIFT * 1.5f);
    }

    [Theory]
    [InlineData(ArcFlight1.NAME)]
    [InlineData(Jumper1.NAME)]
    public void A_charger_large_on_screen_needs_no_marker(string level)
    {
        using var run = LevelRun.Boot(Level(level));
        run.Game.Step();
        var marker = Marker(run.Game);

        Assert.False(marker.Spot.Pinned);
        // A target of 0 shows that the marker is not about to fade in, and an alpha of 0 that it
        // is not visible on the first frame either.
        Assert.Equal(0f, marker.TargetAlpha);
        Assert.Equal(0f, marker.Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_marker_shows_while_playing_and_fades_once_the_charger_takes_the_phone_or_the_phone_is_lost(bool won)
    {
        var level = Level(ArcFlight3.NAME);
        using var run = LevelRun.Boot(level);
        var charger = run.Game.Runtime.FindObjectOfType<Charger>()!;
        var phone = run.Game.Runtime.FindObjectOfType<PhoneSlider>()!;
        var marker = Marker(run.Game);
        // Keeps the highest alpha seen in any frame, since by the end of the run the marker has
        // already faded.
        var seenWhilePlaying = 0f;

        // Plays up to the catch or the loss, then a few frames of the glide into the seat or of the knock.
        PlayUntil(run, won ? level.Proof.Solution : level.Proof.Losing, () => won ? charger.Catched : phone.IsLost, level.Proof.MaxFrames, () => seenWhilePlaying = MathF.Max(seenWhilePlaying, marker.Alpha));
        // Gives the fade time to finish: the alpha has to reach its target of 0 within these 20
        // frames.
        run.Game.Step(20);

        Assert.Equal(1f, seenWhilePlaying);
        Assert.Equal(0f, marker.TargetAlpha);
        Assert.Equal(0f, marker.Alpha);
    }

    [Fact]
    public void A_touch_on_the_marker_reaches_the_level_under_it()
    {
        using var run = LevelRun.Boot(Level(ArcHeight3.NAME));
        run.Game.Step();
        var marker = Marker(run.Game);
        var startMenu = run.Game.Runtime.FindObjectOfType<StartMenu>()!;
        // Without a visible marker the tap below would prove nothing about touches passing through
        // it.
        Assert.Equal(1f, marker.Alpha);

        run.Game.Input.Tap(run.Game.Input.ScreenPointOf(marker.GameObject));

        // The start menu closes when the level receives its first press, so this shows that the
        // touch went through the marker.
        Assert.False(startMenu.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_the_main_scene_the_waiting_marker_keeps_below_the_main_menu_and_rises_once_play_starts()
    {
        using var game = TestGame.Boot([Level(ArcFlight3.NAME)]);
        game.Harness.Step();
        var marker = Marker(game.Harness);
        // Read once and used for both checks: the marker's distance from the top changes from the
        // waiting margin to the playing one.
        var top = CanvasSize(marker).Y;
        Assert.True(game.MainMenu.ActiveSelf);
        Assert.True(marker.Spot.Pinned);
        Assert.Equal(top - GoalMarker.WAITING_TOP_MARGIN, marker.Spot.Position.Y, 1f);

        // The first press starts the level and closes the main menu; the frame after it lets the
        // marker take its new place.
        game.TapLevel(LevelScreen.Touch);
        game.Harness.Step();

        Assert.False(game.MainMenu.ActiveSelf);
        Assert.True(marker.Spot.Pinned);
        Assert.Equal(top - GoalMarker.TOP_MARGIN, marker.Spot.Position.Y, 1f);
    }

    [Fact]
    public void A_level_frame_with_the_marker_shown_allocates_nothing()
    {
        using var run = LevelRun.Boot(Level(PathRunner3.NAME));
        // Lets the work of starting the level pass first, so that the 60 frames measured below are
        // steady ones. Nothing is pressed, so the level is measured while it waits with the marker
        // shown.
        run.Game.Step(120);
        var marker = Marker(run.Game);
        Assert.Equal(1f, marker.Alpha);

        var bytes = SteadyAllocation.LeastBytes(() => run.Game.Step(60));

        Assert.Equal(0, bytes);
    }
}
