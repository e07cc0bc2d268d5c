/*
 * Checks that a Rotation turns its object about the Z axis in the chosen direction, and that it
 * can be stopped and restarted the other way. Each test boots a one-object world, keeps the
 * component that the scene builder assigns, and steps frames before reading its state. Right is
 * +Z, left is -Z and off is the zero vector.
 */
using System.Numerics;
using LastPercent.Game.Swipe;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine;

namespace LastPercent.Game.Tests.Swipe;

public sealed class RotationTests
{
    [Theory]
    [InlineData(ERotateDirection.Right, true, 1f)]
    [InlineData(ERotateDirection.Left, true, -1f)]
    [InlineData(ERotateDirection.Right, false, 0f)]
    public void A_rotation_switched_on_at_the_start_spins_about_the_forward_axis(ERotateDirection direction, bool onAwake, float sign)
    {
        Rotation rotation = null!;
        using var game = TestWorld.Boot(scene => rotation = scene.CreateObject("Spinner").AddComponent<Rotation>().Tune(eRotateDirection: direction, speedOfRotation: 90f, invokeOnAwake: onAwake));

        game.StepSeconds(1f);

        Assert.Equal(onAwake, rotation.IsOn);
        Assert.Equal(new Vector3(0f, 0f, sign), rotation.Direction);
        // At 90 degrees a second for one second the turn is 90 degrees times the sign; a sign of 0
        // gives no turn.
        var expected = Rotations.AngleAxis(90f * sign, Vector3.UnitZ);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // above 0.9995 allows about 3.6 degrees of error, room for the frame by which StepSeconds
        // may overshoot.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation.Transform.Rotation)) > 0.9995f, $"turned to {rotation.Transform.EulerAngles}");
    }

    [Fact]
    public void Off_then_on_to_the_left_spins_about_the_backward_axis()
    {
        Rotation rotation = null!;
        using var game = TestWorld.Boot(scene => rotation = scene.CreateObject("Spinner").AddComponent<Rotation>().Tune(eRotateDirection: ERotateDirection.Right, speedOfRotation: 90f, invokeOnAwake: true));
        game.Step();

        rotation.Off();
        // Read before On, which overwrites the direction.
        var stopped = rotation.Direction;
        rotation.On(ERotateDirection.Left);

        Assert.Equal(Vector3.Zero, stopped);
        Assert.True(rotation.IsOn);
        Assert.Equal(-Vector3.UnitZ, rotation.Direction);
    }
}
