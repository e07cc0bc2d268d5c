/*
 * Drives rigidbodies through a PhysicsTestWorld and checks how the kinematic switch, velocities,
 * constraints and transform writes act on each other. The tests share no state: each builds its
 * own world, changes a body, steps the simulation and reads the result. Movement shows up after a
 * step, so the order of setting, stepping and asserting matters. The expected distances rest on a
 * step of 0.02 s, which the kinematic velocity check pins down.
 */
using System.Numerics;
using LastPercent.Engine.Physics;

namespace LastPercent.Engine.Tests.Physics;

public sealed class RigidbodyMotionTests
{
    [Fact]
    public void TurningKinematicStopsTheBodyAndTurningBackLetsItFall()
    {
        using var world = new PhysicsTestWorld();
        var ball = world.Sphere("Ball", new Vector3(0f, 10f, 0f)).AttachedRigidbody!;
        world.StepSeconds(0.5f);
        Assert.True(ball.Velocity.Y < -3f);

        ball.IsKinematic = true;
        // The switch itself clears the velocity; no step runs between the two lines.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        var held = ball.Transform.Position;
        // Neither the impulse nor the velocity may act now or be kept for later: a stored upward
        // push would break the falling check after the release.
        ball.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        ball.Velocity = new Vector3(1f, 0f, 0f);
        world.StepSeconds(0.5f);
        Assert.Equal(held, ball.Transform.Position);

        ball.IsKinematic = false;
        world.StepSeconds(0.5f);
        // Free fall from rest covers about 1.2 m in half a second, so 0.5 m leaves a wide margin.
        Assert.True(ball.Transform.Position.Y < held.Y - 0.5f);
    }

    [Fact]
    public void AFrozenBodyAtRestCanBeLaunchedByVelocity()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var box = world.Box("Box", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f).AttachedRigidbody!;
        box.IsKinematic = true;
        // The body has to be asleep before the switch back, or the test would not show that
        // setting a velocity wakes it.
        Assert.True(world.Host.StepUntil(() => box.IsSleeping, 200));

        box.IsKinematic = false;
        box.Velocity = new Vector3(0f, 0f, 4f);
        world.Step();

        Assert.False(box.IsSleeping);
        // One step at 4 m/s covers 0.08 m; the lower bounds here and on the speed leave room for
        // friction with the floor.
        Assert.True(box.Transform.Position.Z > 0.05f);
        Assert.True(box.Velocity.Z > 3f);
    }

    [Fact]
    public void AKinematicBodyFollowsItsTransform()
    {
        using var world = new PhysicsTestWorld();
        var mover = world.Box("Mover", Vector3.Zero, Vector3.One, mass: 1f);
        var body = mover.AttachedRigidbody!;
        body.IsKinematic = true;

        mover.Transform.Position = new Vector3(0.1f, 0f, 0f);
        mover.Transform.Rotation = Rotations.Euler(0f, 10f, 0f);
        world.Step();

        Assert.Equal(0.1f, body.Position.X, 4);
        // A kinematic body's velocity is derived from its movement: 0.1 m in one 0.02 s step gives
        // 5 m/s.
        Assert.Equal(5f, body.Velocity.X, 2);
        Assert.Equal(10f, Rotations.Angle(Quaternion.Identity, body.Rotation), 2);
        world.Step();
        // With no new transform write, the next step brings the derived velocity back to zero and
        // the body stays put.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(0.1f, body.Position.X, 4);

        mover.Transform.Position = new Vector3(50f, 0f, 0f);
        world.Step();
        Assert.Equal(50f, body.Position.X, 4);
        // A jump this long counts as a teleport. Derived like the small move, the velocity would
        // be about 2495 m/s, and bodies in the way could be struck with it.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void ConstraintsFreezeTheAxesAndNoneReleasesThem()
    {
        using var world = new PhysicsTestWorld();
        var ball = world.Sphere("Ball", new Vector3(0f, 5f, 0f)).AttachedRigidbody!;
        ball.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        ball.Velocity = new Vector3(1f, 0f, 0f);
        ball.AngularVelocity = new Vector3(0f, 3f, 0f);

        world.StepSeconds(0.5f);
        Assert.Equal(5f, ball.Transform.Position.Y, 4);
        // The unfrozen x axis still moves freely: 1 m/s for 0.5 s gives 0.5 m.
        Assert.InRange(ball.Transform.Position.X, 0.49f, 0.51f);
        Assert.True(Rotations.Angle(Quaternion.Identity, ball.Transform.Rotation) < 0.01f);

        ball.Constraints = RigidbodyConstraints.None;
        // The spin is set again because the frozen rotation did not let the first one act. At 3
        // rad/s, half a second turns the ball by roughly 86 degrees.
        ball.AngularVelocity = new Vector3(0f, 3f, 0f);
        world.StepSeconds(0.5f);
        Assert.True(ball.Transform.Position.Y < 4.5f);
        Assert.True(Rotations.Angle(Quaternion.Identity, ball.Transform.Rotation) > 10f);
        Assert.Equal(RigidbodyConstraints.None, ball.Constraints);
    }

    [Fact]
    public void SettingTheTransformOfADynamicBodyTeleportsIt()
    {
        using var world = new PhysicsTestWorld();
        var ball = world.Sphere("Ball", new Vector3(0f, 5f, 0f)).AttachedRigidbody!;
        world.Step(10);
        var velocity = ball.Velocity;

        ball.Transform.Position = new Vector3(7f, 20f, 0f);
        world.Step();

        Assert.Equal(7f, ball.Position.X, 4);
        // The single step after the teleport adds a fall of about 4 mm, hence a range just below
        // 20.
        Assert.InRange(ball.Position.Y, 19.9f, 20f);
        // The teleport keeps the velocity: gravity adds to the earlier fall speed, where a reset
        // would leave a smaller one.
        Assert.True(ball.Velocity.Y < velocity.Y);
    }

    [Fact]
    public void AKinematicPlatformMovedEveryFramePushesAndCarriesDynamicBoxes()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var pusher = world.Box("Pusher", new Vector3(-2f, 0.5f, 0f), Vector3.One, mass: 1f);
        pusher.AttachedRigidbody!.IsKinematic = true;
        var pushed = world.Box("Pushed", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f);
        var platform = world.Box("Platform", new Vector3(0f, 3f, 5f), new Vector3(3f, 0.2f, 3f), mass: 1f);
        platform.AttachedRigidbody!.IsKinematic = true;
        var rider = world.Box("Rider", new Vector3(0f, 3.6f, 5f), Vector3.One, mass: 1f);
        // Lets the boxes settle first, so that the rider's start position is a resting one.
        world.StepSeconds(0.5f);
        var riderStart = rider.Transform.Position;

        // In 50 steps the pusher travels 2 m, from x = -2 to 0, and the platform 1 m. The pusher
        // closes a gap of 1 m before it touches the other box.
        for (var frame = 0; frame < 50; frame++)
        {
            pusher.Transform.Position += new Vector3(0.04f, 0f, 0f);
            platform.Transform.Position += new Vector3(0.02f, 0f, 0f);
            world.Step();
        }

        Assert.InRange(pusher.Transform.Position.X, -0.01f, 0.01f);
        // The pusher ends with its front face at 0.5, so a box of half width 0.5 pushed ahead of
        // it has its centre near 1.
        Assert.True(pushed.Transform.Position.X > 0.9f, $"pushed box at {pushed.Transform.Position}");
        Assert.InRange(pushed.Transform.Position.Y, 0.45f, 0.55f);
        // Friction alone carries the rider, so it may lag or lead the platform's 1 m by a tenth.
        Assert.InRange(rider.Transform.Position.X - riderStart.X, 0.9f, 1.1f);
        Assert.InRange(rider.Transform.Position.Y, 3.55f, 3.65f);
    }

    [Fact]
    public void MovePositionSweepsAKinematicBodyThereInOneStep()
    {
        using var world = new PhysicsTestWorld();
        var mover = world.Box("Mover", Vector3.Zero, Vector3.One, mass: 1f).AttachedRigidbody!;
        mover.IsKinematic = true;

        mover.MovePosition(new Vector3(0f, 0f, 0.2f));
        mover.MoveRotation(Rotations.Euler(0f, 0f, 30f));
        world.Step();

        // The transform and the body must agree after the step, since the move was requested on
        // the body and not on the transform.
        Assert.Equal(0.2f, mover.Transform.Position.Z, 4);
        Assert.Equal(30f, Rotations.Angle(Quaternion.Identity, mover.Transform.Rotation), 2);
        Assert.Equal(0.2f, mover.Position.Z, 4);
    }

    [Fact]
    public void BadValuesAreRefused()
    {
        using var world = new PhysicsTestWorld();
        var body = world.Sphere("Ball", Vector3.Zero).AttachedRigidbody!;

        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Velocity = new Vector3(float.NaN, 0f, 0f));
        // C# allows any integer to be cast to an enum, so AddForce has to check the mode itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.AddForce(Vector3.One, (ForceMode)3));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Physics.Gravity = new Vector3(0f, float.PositiveInfinity, 0f));
    }
}
