/*
 * Checks that resting scenes still react to each kind of change that can reach them: a passing
 * body, a resized or rescaled trigger, a moved transform or parent, a removed collider, a new or
 * removed listener. Most tests first step until a ball or crate sleeps, then make one change and
 * look at the events or queries after a few steps. Several also assert that the body is still
 * asleep, so the reaction must not depend on waking it.
 */
using System.Numerics;
using LastPercent.Engine.Physics;

namespace LastPercent.Engine.Tests.Physics;

/// <summary>Sleeping bodies and static colliders are only looked at when something moves or changes them.</summary>
public sealed class RestingWorldTests
{
    [Fact]
    public void ATriggerOnASleepingBodyFeelsABallPassingThroughIt()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var crate = world.Box("Crate", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), mass: 1f);
        var sensor = world.Runtime.CreateObject("Sensor");
        sensor.Transform.SetParent(crate.Transform);
        // Puts the sensor's centre at y = 0.25 + 1.5 = 1.75, the height at which the ball flies.
        // The ball's underside is then at 1.5, clear of the crate's top at 0.5, so only the
        // trigger is touched.
        sensor.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var sensorShape = sensor.AddComponent<SphereCollider>();
        sensorShape.Radius = 0.8f;
        sensorShape.IsTrigger = true;
        var crateBody = crate.AttachedRigidbody!;
        Assert.True(world.Host.StepUntil(() => crateBody.IsSleeping, 500));
        // Sits on the crate, not on the sensor, so it hears the child's trigger through the
        // crate's body.
        var recorder = crate.GameObject.AddComponent<PhysicsRecorder>();

        var ball = world.Sphere("Ball", new Vector3(-4f, 1.75f, 0f), radius: 0.25f);
        // Without gravity the ball keeps its height and speed: 1.6 s at 5 m/s carries it from x =
        // -4 to about 4.
        ball.AttachedRigidbody!.UseGravity = false;
        ball.AttachedRigidbody.Velocity = new Vector3(5f, 0f, 0f);
        world.StepSeconds(1.6f);

        Assert.True(ball.Transform.Position.X > 3f);
        Assert.Equal(1, recorder.Count("TriggerEnter", "Ball"));
        Assert.Equal(1, recorder.Count("TriggerExit", "Ball"));
        // The shapes overlap while the centres are less than 0.8 + 0.25 = 1.05 apart. That is 2.1
        // m of flight, or about 21 steps.
        Assert.InRange(recorder.Count("TriggerStay", "Ball"), 5, 30);
        Assert.True(crateBody.IsSleeping);
    }

    [Fact]
    public void AStaticTriggerResizedOverASleepingBodyEntersAndExits()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(2f, 0.5f, 0f));
        Assert.True(world.Host.StepUntil(() => ball.AttachedRigidbody!.IsSleeping, 500));
        var zone = world.Box("Zone", new Vector3(0f, 0.5f, 0f), Vector3.One, trigger: true);
        var recorder = zone.GameObject.AddComponent<PhysicsRecorder>();
        world.Step(3);
        // The zone ends at x = 0.5 and the ball begins at 1.5, so there is nothing to report yet.
        Assert.Empty(recorder.Events);

        // A width of 5 reaches x = 2.5 and takes in the sleeping ball. Of the three steps that
        // follow, one gives the enter and two give stays.
        zone.Size = new Vector3(5f, 1f, 1f);
        world.Step(3);
        Assert.Equal(1, recorder.Count("TriggerEnter", "Ball"));
        Assert.True(recorder.Count("TriggerStay", "Ball") >= 2);

        // Scaling the width of 5 by 0.2 brings it back to 1, so the zone lets go of the ball
        // again, this time through its transform.
        zone.Transform.LocalScale = new Vector3(0.2f, 1f, 1f);
        world.Step();
        Assert.Equal(1, recorder.Count("TriggerExit", "Ball"));
        Assert.True(ball.AttachedRigidbody!.IsSleeping);
    }

    [Fact]
    public void MovingASleepingBodysTransformOrAStaticCollidersParentMovesThemInTheEngine()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(0f, 0.5f, 0f));
        var shelf = world.Runtime.CreateObject("Shelf");
        var board = world.Box("Board", new Vector3(5f, 1f, 0f), new Vector3(1f, 0.1f, 1f));
        board.Transform.SetParent(shelf.Transform);
        Assert.True(world.Host.StepUntil(() => ball.AttachedRigidbody!.IsSleeping, 500));

        ball.Transform.Position = new Vector3(-3f, 0.5f, 1f);
        // Only the parent moves; the board must follow it from (5, 1, 0) to (5, 1, 4).
        shelf.Transform.Position = new Vector3(0f, 0f, 4f);
        world.Step();

        // Reads the position from the Rigidbody rather than the Transform. X and Z must match
        // exactly, while Y may sink a little during the step.
        var moved = ball.AttachedRigidbody!.Position;
        Assert.Equal((-3f, 1f), (moved.X, moved.Z));
        Assert.InRange(moved.Y, 0.45f, 0.5f);
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(5f, 3f, 4f), -Vector3.UnitY), 10f, out var hit));
        Assert.Equal(board, hit.Collider);
        // Looks for the board at its old place. The ray stops at y = 0.5, below the board's old
        // height but above the floor, so a hit could only come from a board left behind.
        Assert.False(world.Physics.Raycast(new Ray(new Vector3(5f, 3f, 0f), -Vector3.UnitY), 2.5f, out _));
    }

    [Fact]
    public void PairsOfASharedFloorEndInAnyOrderAndTheRestGoOn()
    {
        using var world = new PhysicsTestWorld();
        world.Physics.AllowSleeping = false;
        var floor = world.Floor().GameObject.AddComponent<PhysicsRecorder>();
        var balls = Enumerable.Range(0, 5).Select(i => world.Sphere($"Ball{i}", new Vector3((i * 2f) - 4f, 0.5f, 0f))).ToList();
        world.Step(20);
        Assert.All(balls, b => Assert.Equal(1, floor.Count("CollisionEnter", b.GameObject.Name)));

        // Ends two pairs from the middle of the five, one by disabling the collider and one by
        // destroying the object.
        balls[1].Enabled = false;
        world.Runtime.Destroy(balls[3].GameObject);
        world.Step(2);
        Assert.Equal(["Ball1", "Ball3"], floor.Events.Where(e => e.Kind == "CollisionExit").Select(e => e.Other).Order());

        floor.Events.Clear();
        world.Step(3);
        Assert.Equal(["Ball0", "Ball2", "Ball4"], floor.Events.Select(e => e.Other).Distinct().Order());
        Assert.All(floor.Events, e => Assert.Equal("CollisionStay", e.Kind));
        // Three remaining balls times three steps. This exact count needs sleeping switched off,
        // as sleeping bodies get no collision stays.
        Assert.Equal(9, floor.Events.Count);

        floor.Events.Clear();
        // Disabling the collider they share ends the three remaining pairs in a single step. The
        // recorder on the same object stays active and hears the exits.
        floor.GetComponent<BoxCollider>()!.Enabled = false;
        world.Step();
        Assert.Equal(["Ball0", "Ball2", "Ball4"], floor.Events.Where(e => e.Kind == "CollisionExit").Select(e => e.Other).Order());
    }

    [Fact]
    public void AListenerAddedOrRemovedLaterIsHeardFromTheNextStep()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(0f, 0.5f, 0f));
        Assert.True(world.Host.StepUntil(() => ball.AttachedRigidbody!.IsSleeping, 500));
        var zone = world.Box("Zone", new Vector3(0f, 0.5f, 0f), Vector3.One, trigger: true);
        world.Step(3);

        // Joins after the pair has begun, so it gets no enter, only one stay for each following
        // step.
        var recorder = zone.GameObject.AddComponent<PhysicsRecorder>();
        world.Step(2);
        Assert.Equal(2, recorder.Count("TriggerStay", "Ball"));

        var second = ball.GameObject.AddComponent<PhysicsRecorder>();
        world.Runtime.Destroy(recorder);
        world.Step();
        // The destroyed recorder is expected to hear one more step, 2 + 1 = 3, and the count then
        // stays at 3. The recorder added to the ball hears that same step as its first.
        Assert.Equal(3, recorder.Count("TriggerStay", "Ball"));
        Assert.Equal(1, second.Count("TriggerStay", "Zone"));

        world.Step(2);
        Assert.Equal(3, recorder.Count("TriggerStay", "Ball"));
        Assert.Equal(3, second.Count("TriggerStay", "Zone"));
        Assert.Equal(0, second.Count("TriggerEnter"));
    }
}
