/*
 * Flies a phone along a simulated trajectory towards a goal and checks how the flight ends, by
 * itself or by a stop. The order matters: the phone and goal are created in the scene, Init ties
 * the trajectory to both, Simulate works out the path, and only then can MoveByTrajectory follow
 * it.
 */
using System.Numerics;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;

namespace LastPercent.Game.Tests.Players;

public sealed class PhoneSliderTests
{
    private static (LastPercent.Tests.Harness.GameHarness Game, PhoneSlider Phone, Trajectory Trajectory) Flight(Vector3 goal)
    {
        PhoneSlider phone = null!;
        Trajectory trajectory = null!;
        Transform target = null!;
        var game = TestWorld.Boot(scene =>
        {
            phone = PhonePrefab.Create<PhoneSlider>(scene, new Vector3(0f, 0.1f, 0f));
            phone.Tune(speed: 6f, rotateSpeed: 720f);
            trajectory = TrajectoryPrefab.Create(scene);
            target = Anchors.Root(scene, "Goal", goal);
        });
        trajectory.Init(phone.TrajectoryPoint, target, 1f);
        trajectory.Simulate();
        return (game, phone, trajectory);
    }

    [Fact]
    public void A_flight_keeps_the_phone_at_its_height_and_ends_on_the_last_index_with_the_rotation_reset()
    {
        // The goal lies at height 3 while the phone starts at 0.1, so a flight that followed the
        // goal's height would be noticed.
        var (game, phone, trajectory) = Flight(new Vector3(2f, 3f, 10f));
        using (game)
        {
            var ends = 0;
            var highest = 0f;
            var turned = false;
            phone.MoveByTrajectory(trajectory, false, () => ends++);
            // The limit of 600 frames keeps a flight that never ends from hanging the test; the
            // check on Moving then fails.
            for (var frame = 0; frame < 600 && phone.Moving; frame++)
            {
                game.Step();
                highest = MathF.Max(highest, MathF.Abs(phone.Transform.Position.Y - 0.1f));
                // Turning is noted only while the phone moves, because the end of the flight
                // resets the rotation.
                turned |= phone.Moving && phone.Transform.Rotation != Quaternion.Identity;
            }

            Assert.False(phone.Moving);
            Assert.Equal(1, ends);
            Assert.Equal(21, phone.IndexOfPos);
            Assert.True(highest < 1e-4f, $"the phone left its height by {highest}");
            Assert.True(turned);
            Assert.Equal(Quaternion.Identity, phone.Transform.Rotation);
            // Distance is measured at the phone's own height; the flight may stop up to one unit
            // short of the goal.
            Assert.True(Vector3.Distance(new Vector3(2f, 0.1f, 10f), phone.Transform.Position) < 1f);
        }
    }

    [Fact]
    public void A_stop_from_outside_ends_the_flight_at_once_without_the_callback()
    {
        var (game, phone, trajectory) = Flight(new Vector3(0f, 0.1f, 10f));
        using (game)
        {
            var ends = 0;
            phone.MoveByTrajectory(trajectory, false, () => ends++);
            // Ten frames at a speed of 6 cover about one unit of the ten, so the stop comes well
            // before the end.
            game.Step(10);

            phone.StopMoving(false);
            var stoppedAt = phone.Transform.Position;
            game.Step(60);

            // Passing false keeps the callback from running, and the 60 frames after it show that
            // it does not come late either.
            Assert.Equal(0, ends);
            Assert.Equal(stoppedAt, phone.Transform.Position);
        }
    }
}
