/*
 * Checks hazards in small built worlds: phones and plugs that lose on contact, a drone's drawn
 * bounds, a sliding obstacle's pauses and a spinning hazard's turn. Each test builds its scene in
 * the boot callback, captures the objects it needs, then steps the game and reads their state. The
 * sliding tests share Slider, whose caller has to dispose the harness it returns.
 */
using System.Numerics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine;

namespace LastPercent.Game.Tests.LevelObjects;

public sealed class ObstacleTests
{
    [Fact]
    public void A_phone_touching_two_hazards_loses_the_level_once()
    {
        Session session = null!;
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            session = LevelKit.Session(scene);
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.1f, 0f));
            // Start and end are the same point for both vacuums, so they have nowhere to travel
            // and flank the phone at x -0.9 and 0.9.
            HazardPrefab.RobotVacuum(scene, "Left", new Vector3(-0.9f, 0.1f, 0f), new Vector3(-0.9f, 0.1f, 0f));
            HazardPrefab.RobotVacuum(scene, "Right", new Vector3(0.9f, 0.1f, 0f), new Vector3(0.9f, 0.1f, 0f));
        });
        // Counting starts after boot, so a loss raised during boot would be missed here.
        var losses = 0;
        session.Losed += () => losses++;

        game.Step(3);

        Assert.True(phone.IsLost);
        Assert.Equal(1, losses);
    }

    [Fact]
    public void A_plug_touching_a_hazard_loses_the_level()
    {
        ChargerPlug plug = null!;
        using var game = TestWorld.Boot(scene =>
        {
            plug = PlugPrefab.Create(scene, [new Vector3(0f, PlugPrefab.HEIGHT, 0f), new Vector3(0f, PlugPrefab.HEIGHT, 10f)], new Vector3(-3f, 0.9f, 0f), -90f);
            // The start speed equals the full speed, so at 4 units a second two seconds would
            // carry the plug to z 8, past the arm at z 4. Ending below z 4 therefore shows that
            // the hit stopped it.
            plug.Tune(speed: 4f, acceleration: 4f, startSpeed: 4f);
            HazardPrefab.SpinningArm(scene, "Bar", new Vector3(0f, 0.25f, 4f), 4f);
        });

        plug.Move();
        game.StepSeconds(2f);

        Assert.True(plug.IsLost);
        Assert.True(plug.Transform.Position.Z < 4f);
    }

    [Fact]
    public void A_toy_drone_is_drawn_within_the_box_it_hits_with_and_spins_its_rotors()
    {
        DynamicObstacle drone = null!;
        using var game = TestWorld.Boot(scene => drone = HazardPrefab.ToyDrone(scene, "Drone", new Vector3(0f, 3f, 0f), new Vector3(0f, 3f, 0f)));
        var rotor = drone.Transform.Find("Rotor 1")!;
        var before = rotor.Rotation;
        game.Step(5);

        // The body's button stands a hair proud of the box; nothing more may.
        var hitBox = drone.GetComponent<LastPercent.Engine.Physics.BoxCollider>()!.Bounds;
        // The hit box is enlarged by 0.03 on each axis as the allowance for the button.
        var box = hitBox with { Size = hitBox.Size + new Vector3(0.03f) };
        foreach (var renderer in drone.GetComponentsInChildren<LastPercent.Engine.Rendering.MeshRenderer>())
        {
            var drawn = renderer.WorldBounds;
            // With both extreme corners inside the box, the whole of the renderer's bounds is
            // inside it.
            Assert.True(box.Contains(drawn.Min) && box.Contains(drawn.Max), $"{renderer.GameObject.Name} is drawn at {drawn.Min} .. {drawn.Max}, outside {box.Min} .. {box.Max}.");
        }

        Assert.NotEqual(before, rotor.Rotation);
    }

    /// <summary>
    /// Boots a world with one obstacle running between x 0 and x 10, with the same speed and the
    /// same pause in both directions. The t argument is where on the run it starts, 0 being the
    /// first end and 1 the second.
    /// </summary>
    private static (LastPercent.Tests.Harness.GameHarness Game, DynamicObstacle Obstacle) Slider(float speed, float pause, float t = 0f)
    {
        DynamicObstacle obstacle = null!;
        var game = TestWorld.Boot(scene =>
        {
            obstacle = HazardPrefab.RobotVacuum(scene, "Slider", new Vector3(0f, 5f, 0f), new Vector3(10f, 5f, 0f));
            obstacle.Tune(speedIncrease: speed, speedDecrease: speed, cdBeforeIncrease: pause, cdBeforeDecrease: pause, t: t);
        });
        return (game, obstacle);
    }

    [Fact]
    public void A_run_that_overshoots_an_end_stops_exactly_on_it_and_pauses()
    {
        // Starting at 0.95, a step of a sixtieth of a second at speed 6 would add 0.1 and reach
        // 1.05, so T has to be cut back to exactly 1.
        var (game, obstacle) = Slider(speed: 6f, pause: 0.5f, t: 0.95f);
        using (game)
        {
            Assert.Equal(1f, obstacle.T);
            Assert.Equal(new Vector3(10f, 5f, 0f), obstacle.Transform.Position);
            // IsReturning is true while the obstacle waits at this end and turns false when the
            // pause is over, before T starts to fall.
            Assert.True(obstacle.IsReturning);
        }
    }

    [Fact]
    public void A_pause_of_no_time_still_takes_one_frame_without_movement()
    {
        // The boot frame runs the overshooting step.
        var (game, obstacle) = Slider(speed: 6f, pause: 0f, t: 0.95f);
        using (game)
        {
            Assert.Equal(1f, obstacle.T);
            Assert.True(obstacle.IsReturning);
            // This frame only ends the pause; T drops in the one after.
            game.Step();
            Assert.Equal(1f, obstacle.T);
            Assert.False(obstacle.IsReturning);
            game.Step();
            Assert.True(obstacle.T < 1f);
        }
    }

    [Fact]
    public void Switching_off_during_a_pause_keeps_the_time_left_for_later()
    {
        var (game, obstacle) = Slider(speed: 6f, pause: 0.5f, t: 0.95f);
        using (game)
        {
            game.Step();
            // About 0.27 s of the 0.5 s pause is used up by now, which leaves roughly 0.23 s.
            game.StepSeconds(0.25f);
            obstacle.Off();
            // Two seconds would outlast the whole pause if time still ran while the obstacle is
            // off.
            game.StepSeconds(2f);
            Assert.True(obstacle.IsReturning);
            obstacle.On();
            // After 0.2 s more the pause has a few hundredths left, so T is still 1; the next 0.15
            // s ends it and starts the way back.
            game.StepSeconds(0.2f);
            Assert.Equal(1f, obstacle.T);
            game.StepSeconds(0.15f);

            Assert.False(obstacle.IsReturning);
            Assert.True(obstacle.T < 1f);
        }
    }

    [Theory]
    [InlineData(true, 1f, 90f)]
    [InlineData(false, 1f, -90f)]
    public void A_spinning_hazard_turns_about_its_own_up_axis(bool rotateRight, float seconds, float expectedYaw)
    {
        RotationObstacle spinner = null!;
        using var game = TestWorld.Boot(scene =>
        {
            spinner = HazardPrefab.SpinningArm(scene, "Spinner", new Vector3(0f, 5f, 0f), 3f);
            spinner.Tune(speedOfRotation: 90f, rotateRight: rotateRight);
        });
        var start = spinner.Transform.Rotation;

        game.StepSeconds(seconds);
        // The angle is measured from a yaw of zero, not from start, so any turn made during boot
        // counts against the 3 degrees allowed below.
        var turned = Rotations.Angle(Rotations.Euler(0f, expectedYaw, 0f), spinner.Transform.Rotation);
        spinner.On = false;
        var stoppedAt = spinner.Transform.Rotation;
        game.StepSeconds(1f);

        Assert.True(turned < 3f, $"{turned} degrees off after {seconds} s from {start}");
        Assert.Equal(stoppedAt, spinner.Transform.Rotation);
    }
}
