/*
 * Checks the enter, stay and exit events of trigger colliders as PhysicsRecorder components
 * collect them. Each test places a zone and a body, steps the world and counts events by kind and
 * by the other object's name. The cases cover a crossing body, triggers that come and go at run
 * time, pairs without a rigidbody, and a sleeping body.
 */
using System.Numerics;

namespace LastPercent.Engine.Tests.Physics;

public sealed class TriggerEventTests
{
    [Fact]
    public void ABodyCrossingATriggerGetsEnterStaysAndExitAndKeepsItsVelocity()
    {
        using var world = new PhysicsTestWorld();
        var zone = world.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true).GameObject.AddComponent<PhysicsRecorder>();
        var ball = world.Sphere("Ball", new Vector3(-3f, 0f, 0f));
        var body = ball.AttachedRigidbody!;
        body.UseGravity = false;
        body.Velocity = new Vector3(5f, 0f, 0f);
        var recorder = ball.GameObject.AddComponent<PhysicsRecorder>();

        // At 5 m/s the ball covers 7 m, from x = -3 to 4, and so leaves the zone completely.
        world.StepSeconds(1.4f);

        Assert.True(ball.Transform.Position.X > 3f);
        Assert.Equal(1, zone.Count("TriggerEnter", "Ball"));
        Assert.Equal(1, zone.Count("TriggerExit", "Ball"));
        // With a ball radius of 0.5 the overlap lasts from x = -1.5 to 1.5: 3 m, or about 30 steps
        // of 0.02 s.
        Assert.InRange(zone.Count("TriggerStay", "Ball"), 10, 40);
        Assert.Equal(1, recorder.Count("TriggerEnter", "Zone"));
        Assert.Equal(1, recorder.Count("TriggerExit", "Zone"));
        Assert.Equal(0, recorder.Count("CollisionEnter"));
        // Exact equality holds because gravity is off and a trigger applies no force.
        Assert.Equal(new Vector3(5f, 0f, 0f), body.Velocity);
        var enter = zone.Events.FindIndex(e => e.Kind == "TriggerEnter");
        var exit = zone.Events.FindIndex(e => e.Kind == "TriggerExit");
        Assert.True(enter < exit);
    }

    [Fact]
    public void ATriggerAddedToAWorldWithoutTriggersFindsABodyAlreadyMoving()
    {
        using var world = new PhysicsTestWorld();
        var ball = world.Sphere("Ball", new Vector3(-6f, 0f, 0f));
        var body = ball.AttachedRigidbody!;
        body.UseGravity = false;
        body.Velocity = new Vector3(5f, 0f, 0f);
        world.Step(20);

        // After 20 steps the ball is near x = -4. The zone's centre is 0.5 m ahead and its half
        // width 1 m, so it appears around the ball, and the very next step must report the enter.
        var firstZone = world.Box("First", new Vector3(ball.Transform.Position.X + 0.5f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var first = firstZone.GameObject.AddComponent<PhysicsRecorder>();
        world.Step();
        Assert.Equal(1, first.Count("TriggerEnter", "Ball"));

        // The world's last trigger leaves with the ball inside; one made later still finds the ball.
        firstZone.Enabled = false;
        world.Step(5);
        // The near face is 1 m ahead of the ball's centre, so the ball starts outside. It enters
        // after about 0.5 m and leaves after 3.5 m, well within the 7.5 m it still travels.
        var second = world.Box("Second", new Vector3(ball.Transform.Position.X + 2f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true).GameObject.AddComponent<PhysicsRecorder>();
        world.StepSeconds(1.5f);

        // Disabling a trigger with a body inside must also end the overlap with an exit.
        Assert.Equal(1, first.Count("TriggerExit", "Ball"));
        Assert.Equal(1, second.Count("TriggerEnter", "Ball"));
        Assert.Equal(1, second.Count("TriggerExit", "Ball"));
        Assert.InRange(second.Count("TriggerStay", "Ball"), 10, 40);
    }

    [Fact]
    public void OverlapsWithoutAnyRigidbodyReportNothing()
    {
        using var world = new PhysicsTestWorld();
        var zone = world.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true).GameObject.AddComponent<PhysicsRecorder>();
        // The wall and the other zone get no mass and therefore no rigidbody, so their overlaps
        // with the zone stay silent.
        world.Box("Wall", new Vector3(0.5f, 0f, 0f), Vector3.One);
        world.Box("Other zone", new Vector3(-0.5f, 0f, 0f), Vector3.One, trigger: true);
        // The control case: the ball is a trigger too, but its rigidbody is enough for the pair to
        // be reported. Without gravity it stays in place.
        world.Sphere("Ball", new Vector3(0f, 0.5f, 0f), mass: 1f, trigger: true).AttachedRigidbody!.UseGravity = false;

        world.Step(5);

        Assert.Equal(["Ball"], zone.Events.Where(e => e.Kind == "TriggerEnter").Select(e => e.Other));
    }

    [Fact]
    public void AStaticTriggerSeesASleepingBodyAndAMovedTriggerFindsIt()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(5f, 0.5f, 0f));
        // The ball has to sleep first, since the test is about finding a body that no longer
        // moves.
        Assert.True(world.Host.StepUntil(() => ball.AttachedRigidbody!.IsSleeping, 500));
        var zone = world.Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        var recorder = zone.GameObject.AddComponent<PhysicsRecorder>();

        world.Step(2);
        Assert.Equal(0, recorder.Count("TriggerEnter"));

        zone.Transform.Position = new Vector3(5f, 0.5f, 0f);
        world.Step(3);
        Assert.Equal(1, recorder.Count("TriggerEnter", "Ball"));
        // Three steps give one enter and then at least two stays, even though neither object moves
        // any more.
        Assert.True(recorder.Count("TriggerStay", "Ball") >= 2);
        // Being found by a trigger must not wake the body.
        Assert.True(ball.AttachedRigidbody!.IsSleeping);
    }
}
