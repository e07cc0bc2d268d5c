/*
 * Checks how the friction and bounciness of two touching colliders are combined, and that changes
 * to a material reach contacts which already exist. The tests place a box or a ball on a
 * PhysicsTestWorld floor, let it move and compare its speed or height with simple mechanics.
 * Sliding tests first let the box settle for ten steps, so that the contact is in place before the
 * box is given speed. The last tests cover copying a material reference and refusing invalid
 * values.
 */
using System.Numerics;
using LastPercent.Engine.Physics;

namespace LastPercent.Engine.Tests.Physics;

public sealed class PhysicsMaterialTests
{
    /// <summary>
    /// Turns a friction coefficient into the speed lost per second on level ground.
    /// </summary>
    private const float GRAVITY = 9.81f;

    // A box sliding on a floor loses friction * g of speed per second (Coulomb friction).
    public static TheoryData<float?, PhysicsMaterialCombine, float?, PhysicsMaterialCombine, float> Slides => new()
    {
        { null, PhysicsMaterialCombine.Average, null, PhysicsMaterialCombine.Average, 0.6f },
        { 0f, PhysicsMaterialCombine.Minimum, null, PhysicsMaterialCombine.Average, 0f },
        { 0f, PhysicsMaterialCombine.Average, 0f, PhysicsMaterialCombine.Average, 0f },
        { 0.2f, PhysicsMaterialCombine.Average, 0.4f, PhysicsMaterialCombine.Average, 0.3f },
        { 0.5f, PhysicsMaterialCombine.Multiply, null, PhysicsMaterialCombine.Average, 0.3f },
        { 0.1f, PhysicsMaterialCombine.Minimum, 0.3f, PhysicsMaterialCombine.Maximum, 0.3f },
    };

    /// <summary>
    /// A null friction leaves the collider without a material, and the expected values then follow
    /// from a default of 0.6: 0.5 with Multiply gives 0.5 * 0.6 = 0.3. Where the two rules differ,
    /// the rows expect Minimum and Multiply to win over Average, and Maximum to win over Minimum.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slides))]
    public void ASlidingBoxSlowsDownByTheCombinedFriction(float? runnerFriction, PhysicsMaterialCombine runnerRule, float? floorFriction, PhysicsMaterialCombine floorRule, float combined)
    {
        using var world = new PhysicsTestWorld();
        var floor = world.Floor(size: 60f);
        floor.Material = Material(floorFriction, floorRule);
        var runner = world.Box("Runner", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f);
        runner.Material = Material(runnerFriction, runnerRule);
        var body = runner.AttachedRigidbody!;
        world.Step(10);

        // VelocityChange ignores the mass, so the box starts at 10 m/s. It slides at most 10 m in
        // the second that follows, well inside the floor's 30 m half width.
        body.AddForce(new Vector3(10f, 0f, 0f), ForceMode.VelocityChange);
        world.StepSeconds(1f);

        // With the default of 0.6 this is 10 - 0.6 * 9.81 = 4.11 m/s.
        var expected = 10f - (combined * GRAVITY);
        Assert.InRange(body.Velocity.X, expected - 0.3f, expected + 0.3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChangingASharedMaterialReachesContactsAlreadyTouching(bool runnerUsesIt)
    {
        using var world = new PhysicsTestWorld();
        var ice = new PhysicsMaterial("Ice");
        world.Floor(size: 60f).Material = ice;
        var runner = world.Box("Runner", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f);
        // Covers both ways a changed material can matter: used by both colliders, or by the floor
        // alone.
        runner.Material = runnerUsesIt ? ice : null;
        var body = runner.AttachedRigidbody!;
        world.Step(10);
        body.Velocity = new Vector3(8f, 0f, 0f);
        world.StepSeconds(0.2f);
        // Proves that friction acts before the change: 0.2 s at 0.6 * 9.81 takes off about 1.2
        // m/s, leaving roughly 6.8.
        Assert.True(body.Velocity.X < 7f, $"speed {body.Velocity.X} with the default friction");

        // Minimum is needed when the runner has no material. An average with its default 0.6 would
        // still be 0.3 and would slow the box by about 1.5 m/s in half a second.
        ice.FrictionCombine = PhysicsMaterialCombine.Minimum;
        ice.Friction = 0f;
        var before = body.Velocity.X;
        world.StepSeconds(0.5f);

        Assert.InRange(body.Velocity.X, before - 0.05f, before + 0.05f);
    }

    [Fact]
    public void SwappingAColliderMaterialReachesItsContactsAtOnce()
    {
        using var world = new PhysicsTestWorld();
        world.Floor(size: 60f);
        var runner = world.Box("Runner", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f);
        var body = runner.AttachedRigidbody!;
        world.Step(10);
        body.Velocity = new Vector3(8f, 0f, 0f);
        world.StepSeconds(0.2f);

        // Replaces the material object during the contact instead of changing its properties, so
        // the contact must pick up the new reference.
        runner.Material = new PhysicsMaterial { Friction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };
        var before = body.Velocity.X;
        world.StepSeconds(0.5f);

        Assert.InRange(body.Velocity.X, before - 0.05f, before + 0.05f);
    }

    [Theory]
    [InlineData(1f, PhysicsMaterialCombine.Maximum, 1.6f)]
    [InlineData(0f, PhysicsMaterialCombine.Average, 0f)]
    public void ABallBouncesByTheCombinedBounciness(float bounciness, PhysicsMaterialCombine rule, float minimumRise)
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(0f, 2.5f, 0f));
        ball.Material = new PhysicsMaterial { Bounciness = bounciness, BounceCombine = rule };
        var body = ball.AttachedRigidbody!;
        // A bouncing ball ends the wait by moving upwards, and a dead one by falling asleep, so
        // the same condition serves both rows.
        Assert.True(world.Host.StepUntil(() => body.Velocity.Y > 0.5f || body.IsSleeping, 200));

        // 60 steps last 1.2 s. A full bounce from a 2 m fall leaves at about 6.3 m/s and peaks
        // after 0.64 s, so the top lies inside this window.
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            world.Step();
            highest = MathF.Max(highest, ball.Transform.Position.Y);
        }

        if (minimumRise > 0f)
        {
            // The upper limit sits just above the starting height of 2.5, so a bounce that gains
            // energy fails too.
            Assert.InRange(highest, minimumRise, 2.6f);
        }
        else
        {
            Assert.True(highest < 0.6f, $"rose to {highest}");
        }
    }

    [Fact]
    public void ACopyOfAnObjectSharesItsMaterial()
    {
        using var world = new PhysicsTestWorld();
        var ice = new PhysicsMaterial("Ice") { Friction = 0f };
        var template = world.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One, mass: 1f);
        template.Material = ice;

        var copy = world.Runtime.Instantiate(template.GameObject).GetComponent<BoxCollider>()!;

        Assert.Same(ice, copy.Material);
    }

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0.5f, 1.1f)]
    [InlineData(0.5f, -0.1f)]
    [InlineData(0.5f, float.NaN)]
    public void OutOfRangeValuesAreRefused(float friction, float bounciness)
    {
        // Each row has one bad value: the first three fail on friction, while the others pass it
        // with 0.5 and fail on bounciness.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PhysicsMaterial { Friction = friction, Bounciness = bounciness });
    }

    [Fact]
    public void AnUnknownCombineRuleIsRefused()
    {
        var material = new PhysicsMaterial();

        // C# lets any integer be cast to an enum, so the setter itself has to reject undefined
        // values.
        Assert.Throws<ArgumentOutOfRangeException>(() => material.FrictionCombine = (PhysicsMaterialCombine)17);
        Assert.Throws<ArgumentOutOfRangeException>(() => material.BounceCombine = (PhysicsMaterialCombine)(-1));
    }

    /// <summary>
    /// Null in gives null out, which leaves the collider on its default friction whatever rule is
    /// passed.
    /// </summary>
    private static PhysicsMaterial? Material(float? friction, PhysicsMaterialCombine rule) =>
        friction is { } value ? new PhysicsMaterial { Friction = value, FrictionCombine = rule } : null;
}
