/*
 * Checks how a touch runs a phone along a road to the next stop: where it rests, which stop index
 * is current, when the line ahead is drawn and when a sound plays. Build boots a small world with
 * a straight road, a phone, a line, a start menu and a touch area, and returns them as a RoadWorld
 * that a test must dispose. The tests tap one screen point and step frames until the phone's
 * Moving flag falls. The sound test boots a complete level definition instead.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Paths;
using LastPercent.Engine.UI;
using LastPercent.Game.Controls;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Tests.Controls;
using LastPercent.Game.Tests.Players;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Mechanics;

public sealed class RoadRunTests
{
    private static readonly Vector2 _touch = new(270f, 480f);

    // A straight road 30 long along +z; the phone runs at the speed given and is touched once per row entry, each
    // touch after it has come to rest. Each entry is where the phone then rests (its distance along the road).
    [Theory]
    [InlineData(6f, new[] { 5f, 12f, 20f }, 3, new[] { 5f, 12f, 20f })]
    [InlineData(6f, new[] { 5f }, 3, new[] { 5f, 5.1f, 5.2f })]
    public void ATouchRunsThePhoneToTheNextStopAndNoFurther(float speed, float[] stops, int touches, float[] restsNear)
    {
        using var world = Build(speed, stops);
        var control = world.Control;
        var phone = world.Phone;
        for (var i = 0; i < touches; i++)
        {
            world.Game.Input.Tap(_touch);
            // The tap needs this frame to take effect: the phone is still at rest before it, so
            // the wait below would end at once.
            world.Game.Step();
            world.Game.StepUntil(() => !phone.Moving, 600);
            world.Game.Step(2);

            // The phone stands where the frame before the stop left it: within one frame's run short of the distance.
            var frameRun = speed / 60f;
            // With a speed of 6 a frame's run is 0.1, so a stop at 5 accepts 4.79 to 5.11.
            Assert.InRange(phone.Transform.Position.Z, restsNear[i] - frameRun - 0.11f, restsNear[i] + 0.11f);
        }

        // The index halts at the last stop: three touches over three stops give 2, and over a
        // single stop give 0.
        Assert.Equal(Math.Min(touches, stops.Length - 1), control.CheckPointIndex);
    }

    [Fact]
    public void AFastPhonePassingTwoStopsInOneFrameStopsOnceAndTheNextTouchRunsASingleFrame()
    {
        // 600 units a second: ten a frame. The stops at 3 and 6 are both passed by the first frame's run.
        using var world = Build(600f, [3f, 6f, 25f]);
        world.Game.Input.Tap(_touch);
        // Waiting on Moving alone would end before the run began, so some distance must have been
        // covered too.
        world.Game.StepUntil(() => world.Control.Distance > 0f && !world.Phone.Moving, 60);
        var first = world.Control.Distance;
        // Two stops were passed, yet the index moves on by one, which leaves the stop at 6 as the
        // next target although it is already behind.
        Assert.Equal(1, world.Control.CheckPointIndex);
        Assert.True(first > 6f, "the run overshot both stops");

        world.Game.Input.Tap(_touch);
        world.Game.Step(3);

        Assert.False(world.Phone.Moving);
        Assert.Equal(2, world.Control.CheckPointIndex);
        // The target is behind the phone, so the run ends after its first frame, and 600 / 60 adds
        // 10.
        Assert.Equal(first + 10f, world.Control.Distance, 2);
    }

    [Fact]
    public void TheLineOfTheNextStretchIsDrawnWhileThePhoneWaitsAndHiddenWhileItRuns()
    {
        using var world = Build(6f, [5f, 12f]);
        var line = world.Trajectory.GetComponent<Engine.Rendering.LineRenderer>()!;
        Assert.Equal(6, line.PositionCount);

        world.Game.Input.Tap(_touch);
        world.Game.Step(2);
        Assert.Equal(0, line.PositionCount);

        world.Game.StepUntil(() => !world.Phone.Moving, 300);
        // The stretch from about 5 to 12 is longer than the first, and the phone may rest slightly
        // off 5, hence a range and not one count.
        Assert.InRange(line.PositionCount, 7, 8);
    }

    [Fact]
    public void ATouchThatSetsThePhoneRunningIsHeard()
    {
        using var game = TestWorld.Boot(scene => Scenes.Levels.PathRunner1.Definition().Build(scene));
        var sound = game.Runtime.FindObjectOfType<PhoneSliderFollowVertical>()!.GetComponent<Engine.Audio.AudioSource>()!;
        game.Step(5);
        // Silence before the tap shows that the sound heard later comes from the touch.
        Assert.False(sound.IsPlaying);

        game.Input.Tap(_touch);
        game.Step(2);

        Assert.True(sound.IsPlaying);
    }

    private static RoadWorld Build(float speed, float[] stops)
    {
        PhoneSliderFollowVertical phone = null!;
        VerticalFollowControl control = null!;
        Trajectory trajectory = null!;
        var game = TestWorld.Boot(scene =>
        {
            var road = Anchors.Root(scene, "Road", new Vector3(0f, 0.2f, 0f)).GameObject.AddComponent<PathCreator>();
            // The road is straight and starts at z 0, so the phone's z equals its distance along
            // the road and can be compared with the stops.
            road.SetControlPoints(Vector3.Zero, new Vector3(0f, 0f, 15f), new Vector3(0f, 0f, 30f));
            phone = PhonePrefab.Create<PhoneSliderFollowVertical>(scene, new Vector3(0f, 0.2f, 0f));
            phone.Tune(speed: speed);
            trajectory = TrajectoryPrefab.Create(scene);
            var canvas = scene.CreateCanvas("Canvas");
            var menu = canvas.Transform.AddUiChild("Start Menu").GameObject.AddComponent<CountingStartMenu>();
            var area = canvas.Transform.AddUiChild("Touch Area", rect => rect.Stretch().Add<Image>(image => image.Color = Color.Clear));
            control = area.GameObject.AddComponent<VerticalFollowControl>();
            control.Tune(startMenu: menu, phone: phone, trajectory: trajectory, path: road, checkPoints: stops, distance: 0f);
        });
        return new RoadWorld(game, phone, control, trajectory);
    }

    /// <summary>
    /// Owns the harness; the other three belong to the scene running in it and are of use only
    /// until Dispose.
    /// </summary>
    private sealed record RoadWorld(GameHarness Game, PhoneSliderFollowVertical Phone, VerticalFollowControl Control, Trajectory Trajectory) : IDisposable
    {
        public void Dispose() => Game.Dispose();
    }
}
