/*
 * Checks how forces, torques and gravity change a body's motion, using values that can be worked
 * out by hand. Most scenes have no floor, so nothing but the tested effect acts on the body, and
 * FloatingBody supplies one without gravity. Forces are applied first and take effect in the steps
 * that follow. One step lasts 0.02 s, which is the factor between the continuous modes and the
 * instant ones.
 */
using System.Numerics;
using LastPercent.Engine.Physics;

namespace LastPercent.Engine.Tests.Physics;

public sealed class RigidbodyForceTests
{
    // Mass 2, one step of 0.02 s, no gravity: force (0, 2, 0) in each mode.
    [Theory]
    [InlineData(ForceMode.Force, 0.02f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    [InlineData(ForceMode.Impulse, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void AForceOnABodyOfKnownMassGivesTheExpectedVelocity(ForceMode mode, float expectedSpeed)
    {
        using var world = new PhysicsTestWorld();
        var body = FloatingBody(world, mass: 2f);

        // Force gives 2 / 2 * 0.02 = 0.02 and Acceleration 2 * 0.02 = 0.04. Impulse gives 2 / 2 =
        // 1, and VelocityChange is taken as it is.
        body.AddForce(new Vector3(0f, 2f, 0f), mode);
        world.Step();

        Assert.Equal(0f, body.Velocity.X, 5);
        Assert.Equal(expectedSpeed, body.Velocity.Y, 4);
        Assert.Equal(expectedSpeed * expectedSpeed, body.SqrSpeed, 4);
    }

    // A unit sphere (radius 0.5) of mass 2 has the inertia 2/5 m r^2 = 0.2 about any axis.
    [Theory]
    [InlineData(ForceMode.Force, 0.2f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    [InlineData(ForceMode.Impulse, 10f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void ATorqueGivesTheExpectedAngularVelocityInRadiansPerSecond(ForceMode mode, float expected)
    {
        using var world = new PhysicsTestWorld();
        var body = FloatingBody(world, mass: 2f);

        // The same rules with inertia in place of mass: Force gives 2 / 0.2 * 0.02 = 0.2 rad/s and
        // Impulse 2 / 0.2 = 10.
        body.AddTorque(new Vector3(0f, 2f, 0f), mode);
        world.Step();

        Assert.Equal(expected, body.AngularVelocity.Y, 3);
        var turned = Rotations.ToEuler(body.Transform.Rotation).Y;
        // The angle turned in one step, in degrees: 10 rad/s gives 10 * 0.02 * 180 / pi = 11.46.
        Assert.Equal(expected * PhysicsTestWorld.STEP * 180f / MathF.PI, turned, 2);
    }

    [Fact]
    public void AnImpulseBeforeTheBodyExistsIsKeptForIt()
    {
        using var world = new PhysicsTestWorld();
        var gameObject = world.Runtime.CreateObject("Late");
        // Deactivated before the components are added, so the impulse arrives while the physics
        // engine has no body for this object.
        gameObject.SetActive(false);
        gameObject.AddComponent<SphereCollider>();
        var body = gameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);

        gameObject.SetActive(true);
        world.Step(5);

        // An impulse of 4 on mass 2 gives 2 m/s, and five steps of 0.02 s then cover 0.2 m.
        Assert.Equal(2f, body.Velocity.X, 4);
        Assert.InRange(gameObject.Transform.Position.X, 0.19f, 0.21f);
    }

    [Fact]
    public void ThereIsNoDrag()
    {
        using var world = new PhysicsTestWorld();
        var body = FloatingBody(world, mass: 1f);
        body.Velocity = new Vector3(3f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 1f, 0f);

        world.StepSeconds(1f);

        // Compared without a tolerance, so even slight damping over the 50 steps fails.
        Assert.Equal(new Vector3(3f, 0f, 0f), body.Velocity);
        Assert.Equal(1f, body.AngularVelocity.Y, 5);
        Assert.InRange(body.Transform.Position.X, 2.99f, 3.01f);
    }

    [Fact]
    public void ChangingGravityWakesASleepingBody()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(0f, 0.6f, 0f)).AttachedRigidbody!;
        Assert.True(world.Host.StepUntil(() => ball.IsSleeping, 500));
        var rest = ball.Transform.Position;

        // The sideways part is what makes the ball roll; a body left asleep would stay where it
        // was.
        world.Physics.Gravity = new Vector3(4f, -9.81f, 0f);
        world.Step(20);

        Assert.False(ball.IsSleeping);
        Assert.True(ball.Transform.Position.X > rest.X + 0.05f);
        Assert.Equal(new Vector3(4f, -9.81f, 0f), world.Physics.Gravity);
    }

    [Fact]
    public void TurningGravityOffAndOnIsPerBody()
    {
        using var world = new PhysicsTestWorld();
        var floating = world.Sphere("Floating", new Vector3(0f, 5f, 0f)).AttachedRigidbody!;
        var falling = world.Sphere("Falling", new Vector3(3f, 5f, 0f)).AttachedRigidbody!;
        floating.UseGravity = false;

        world.StepSeconds(0.5f);
        // The falling ball drops about 1.2 m in this half second, to roughly 3.8, while the
        // floating one must not move at all.
        Assert.Equal(5f, floating.Transform.Position.Y, 5);
        Assert.True(falling.Transform.Position.Y < 4f);

        // The floating ball starts from rest, so the same half second must now take it below 4 as
        // well.
        floating.UseGravity = true;
        world.StepSeconds(0.5f);
        Assert.True(floating.Transform.Position.Y < 4f);
    }

    /// <summary>
    /// Switches gravity off before the first step, so the body starts without any falling speed.
    /// </summary>
    private static Rigidbody FloatingBody(PhysicsTestWorld world, float mass)
    {
        var body = world.Sphere("Body", new Vector3(0f, 5f, 0f), radius: 0.5f, mass: mass).AttachedRigidbody!;
        body.UseGravity = false;
        return body;
    }
}
