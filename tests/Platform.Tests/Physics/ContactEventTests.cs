/*
 * Checks when contact notifications are raised, to whom and how often. Each test builds a small
 * scene in a PhysicsTestWorld, adds PhysicsRecorder components to the objects that should listen,
 * steps the world and counts the recorded events by kind and by the other object's name. A frame
 * runs exactly one physics step, so a count of stays can be compared directly with a number of
 * steps. The scene has to be set up before the first step, and the world is disposed when its test
 * ends.
 */
using System.Numerics;
using LastPercent.Engine.Physics;

namespace LastPercent.Engine.Tests.Physics;

public sealed class ContactEventTests
{
    [Fact]
    public void BallDroppedOnStaticBoxEntersOnceStaysEveryStepAndExitsWhenLifted()
    {
        using var world = new PhysicsTestWorld();
        var floor = world.Floor().GameObject.AddComponent<PhysicsRecorder>();
        var ballCollider = world.Sphere("Ball", new Vector3(0f, 1.5f, 0f));
        var ball = ballCollider.GameObject.AddComponent<PhysicsRecorder>();

        // The ball's underside starts 1 m above the floor, so it lands after about 0.45 s, or some
        // 23 steps. It then moves at about sqrt(2 * 9.81 * 1) = 4.4 m/s, which is why the impact
        // speed below must exceed 4.
        Assert.True(world.Host.StepUntil(() => ball.Count("CollisionEnter") > 0, 200));
        Assert.Equal(1, ball.Count("CollisionEnter", "Floor"));
        Assert.Equal(1, floor.Count("CollisionEnter", "Ball"));
        var impact = ball.LastCollision;
        Assert.Equal(floor.GameObject, impact.GameObject);
        // The floor is built without a mass and so has no Rigidbody to report.
        Assert.Null(impact.Rigidbody);
        Assert.Equal(ballCollider, impact.ThisCollider);
        // The normal points towards the object that receives the notification: up for the ball,
        // and down for the floor further below.
        Assert.InRange(impact.Normal.Y, 0.99f, 1.01f);
        Assert.InRange(impact.Point.Y, -0.05f, 0.05f);
        Assert.True(impact.RelativeVelocity.Y > 4f, $"impact speed {impact.RelativeVelocity}");
        Assert.Equal(ballCollider.AttachedRigidbody!.GameObject, floor.LastCollision.GameObject);
        Assert.InRange(floor.LastCollision.Normal.Y, -1.01f, -0.99f);

        world.Step(10);
        // The step that raised the enter adds no stay of its own, so ten further steps give
        // exactly ten stays on each side.
        Assert.Equal(10, ball.Count("CollisionStay", "Floor"));
        Assert.Equal(10, floor.Count("CollisionStay", "Ball"));
        Assert.Equal(1, ball.Count("CollisionEnter"));
        Assert.Equal(0, ball.Count("CollisionExit"));

        // Lifting the centre to y = 3 leaves a gap of 2.5 m. The six steps that follow last 0.12
        // s, far too short for the ball to land again and raise a second enter.
        ballCollider.Transform.Position = new Vector3(0f, 3f, 0f);
        world.Step();
        Assert.Equal(1, ball.Count("CollisionExit", "Floor"));
        Assert.Equal(1, floor.Count("CollisionExit", "Ball"));
        world.Step(5);
        Assert.Equal(1, ball.Count("CollisionExit"));
        Assert.Equal(1, ball.Count("CollisionEnter"));
    }

    /// <param name="balls">Balls resting on one dynamic plate: a few, or more than a body's own pair list is searched for.</param>
    [Theory]
    [InlineData(3)]
    [InlineData(24)]
    public void EveryContactOfABodyTouchingManyThingsEntersOnceAndStaysUntilItEnds(int balls)
    {
        using var world = new PhysicsTestWorld();
        // A sleeping body gets no stays, so the exact stay counts below hold only while everything
        // remains awake.
        world.Physics.AllowSleeping = false;
        world.Floor();
        var plate = world.Box("Plate", new Vector3(0f, 0.25f, 0f), new Vector3(8f, 0.5f, 8f), mass: 50f).GameObject.AddComponent<PhysicsRecorder>();
        var recorders = new List<PhysicsRecorder>();
        for (var i = 0; i < balls; i++)
        {
            // Lays the balls out five to a row, 1.5 apart: ball 23 gets x = 3 * 1.5 - 3 = 1.5 and
            // z = 4 * 1.5 - 3 = 3. With a diameter of 0.8 they touch the plate but not one
            // another, and the plate's edge at 4 is never reached.
            var position = new Vector3(((i % 5) * 1.5f) - 3f, 1f, ((i / 5) * 1.5f) - 3f);
            recorders.Add(world.Sphere($"Ball {i}", position, radius: 0.4f).GameObject.AddComponent<PhysicsRecorder>());
        }

        world.Step(100);
        // The balls may settle at slightly different steps, so each count is kept and only the
        // growth over the next 20 steps is compared.
        var stays = recorders.Select(r => r.Count("CollisionStay", "Plate")).ToList();
        world.Step(20);

        for (var i = 0; i < balls; i++)
        {
            Assert.Equal(1, recorders[i].Count("CollisionEnter", "Plate"));
            Assert.Equal(0, recorders[i].Count("CollisionExit"));
            Assert.Equal(stays[i] + 20, recorders[i].Count("CollisionStay", "Plate"));
            Assert.Equal(1, plate.Count("CollisionEnter", $"Ball {i}"));
        }

        Assert.Equal(1, plate.Count("CollisionEnter", "Floor"));
        Assert.Equal(0, plate.Count("CollisionExit"));

        // Moves one ball well past the plate's edge at z = 4, so that just this pair ends and the
        // plate's other contacts must stay untouched.
        recorders[0].Transform.Position = new Vector3(0f, 5f, 20f);
        world.Step();
        Assert.Equal(1, recorders[0].Count("CollisionExit", "Plate"));
        Assert.Equal(1, plate.Count("CollisionExit", "Ball 0"));
        Assert.Equal(1, plate.Count("CollisionExit"));
    }

    [Fact]
    public void ASleepingBodyKeepsItsContactWithoutStaysOrExits()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(0f, 0.6f, 0f));
        var recorder = ball.GameObject.AddComponent<PhysicsRecorder>();
        Assert.True(world.Host.StepUntil(() => ball.AttachedRigidbody!.IsSleeping, 500));

        // Stays recorded before the ball fell asleep are the baseline: the count must stand still
        // during sleep and grow again after waking.
        var stays = recorder.Count("CollisionStay");
        world.Step(20);
        Assert.Equal(stays, recorder.Count("CollisionStay"));
        Assert.Equal(0, recorder.Count("CollisionExit"));

        // Waking resumes the stays of the same contact, so the enter count must still be 1
        // afterwards.
        ball.AttachedRigidbody!.WakeUp();
        world.Step(2);
        Assert.True(recorder.Count("CollisionStay") > stays);
        Assert.Equal(1, recorder.Count("CollisionEnter"));
    }

    /// <summary>
    /// Each string picks a branch of the switch in the test below; "destroy collider" is the one
    /// handled by its default branch.
    /// </summary>
    public static TheoryData<string> Removals => new() { "destroy", "deactivate", "disable collider", "destroy collider" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void RemovingAColliderInContactGivesTheExits(string removal)
    {
        using var world = new PhysicsTestWorld();
        var floor = world.Floor().GameObject.AddComponent<PhysicsRecorder>();
        // Starts only 0.01 above its resting height, so the contact surely exists before the ten
        // steps are over.
        var ball = world.Sphere("Ball", new Vector3(0f, 0.51f, 0f));
        var ballRecorder = ball.GameObject.AddComponent<PhysicsRecorder>();
        world.Step(10);
        Assert.Equal(1, floor.Count("CollisionEnter", "Ball"));

        switch (removal)
        {
            case "destroy":
                world.Runtime.Destroy(ball.GameObject);
                break;
            case "deactivate":
                ball.GameObject.SetActive(false);
                break;
            case "disable collider":
                ball.Enabled = false;
                break;
            default:
                // Destroys the collider component alone; the ball's object and its recorder live
                // on.
                world.Runtime.Destroy(ball);
                break;
        }

        world.Step();
        Assert.Equal(1, floor.Count("CollisionExit", "Ball"));
        // The floor hears the exit in all four cases. The ball hears it only if its object is
        // still active, so destroying or deactivating that object leaves its recorder without an
        // exit.
        var ballStillListens = removal is "disable collider" or "destroy collider";
        Assert.Equal(ballStillListens ? 1 : 0, ballRecorder.Count("CollisionExit", "Floor"));
        world.Step(5);
        Assert.Equal(1, floor.Count("CollisionExit"));
        Assert.Equal(1, floor.Count("CollisionEnter"));
    }

    [Fact]
    public void HandlersMayDestroyWhatTheyTouchDuringTheNotification()
    {
        using var world = new PhysicsTestWorld();
        var floor = world.Floor().GameObject.AddComponent<PhysicsRecorder>();
        var first = world.Sphere("First", new Vector3(-2f, 0.6f, 0f));
        var second = world.Sphere("Second", new Vector3(2f, 0.6f, 0f));
        // Destroys the ball while its own enter is still being delivered. Both balls fall 0.1 from
        // the same height, so the second pair has to survive the removal of the first.
        floor.OnEnter = collision => world.Runtime.Destroy(collision.GameObject);

        world.Step(20);

        Assert.True(first.GameObject.IsDestroyed);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(1, floor.Count("CollisionExit", "First"));
        Assert.Equal(1, floor.Count("CollisionExit", "Second"));
    }

    [Fact]
    public void HandlersMayToggleTriggersAndApplyForces()
    {
        using var world = new PhysicsTestWorld();
        var floor = world.Floor().GameObject.AddComponent<PhysicsRecorder>();
        var ball = world.Sphere("Ball", new Vector3(0f, 0.6f, 0f));
        // Turning the ball into a trigger inside the enter ends the solid contact, so the floor
        // must get a collision exit, and a trigger enter for the same ball.
        floor.OnEnter = collision =>
        {
            collision.Collider.IsTrigger = true;
            collision.Rigidbody!.AddForce(new Vector3(0f, 3f, 0f), ForceMode.Impulse);
        };

        // The ball lands after about 7 steps and leaves at 3 m/s (impulse 3 on mass 1), which
        // gives it enough time to rise past 0.7.
        world.Step(16);
        Assert.Equal(1, floor.Count("CollisionExit", "Ball"));
        Assert.True(ball.Transform.Position.Y > 0.7f);

        // As a trigger the ball is no longer held up, so it comes back down, passes through the
        // floor and ends below its underside at y = -1.
        world.StepSeconds(1.5f);
        Assert.True(ball.Transform.Position.Y < -1f);
        Assert.Equal(1, floor.Count("CollisionEnter"));
        Assert.Equal(1, floor.Count("TriggerEnter", "Ball"));
    }

    [Fact]
    public void NotificationsReachTheRigidbodysObjectForAColliderOnAChild()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var root = world.Runtime.CreateObject("Root");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        root.AddComponent<Rigidbody>();
        var rootRecorder = root.AddComponent<PhysicsRecorder>();
        // Only the root has a Rigidbody and only the child has a collider, so the collider has to
        // find its body on the parent.
        var child = world.Runtime.CreateObject("Foot", root.Transform);
        child.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var foot = child.AddComponent<BoxCollider>();
        var childRecorder = child.AddComponent<PhysicsRecorder>();

        Assert.True(world.Host.StepUntil(() => rootRecorder.Count("CollisionEnter") > 0, 200));

        Assert.Equal(root.GetComponent<Rigidbody>(), foot.AttachedRigidbody);
        Assert.Equal(1, rootRecorder.Count("CollisionEnter", "Floor"));
        // The object that owns the collider is notified as well as the one that owns the body.
        Assert.Equal(1, childRecorder.Count("CollisionEnter", "Floor"));
        world.Step(20);
        // The box centre hangs 0.5 below the root, so a root height near 1 puts the box itself at
        // about 0.5, resting on the floor.
        Assert.InRange(root.Transform.Position.Y, 0.97f, 1.03f);
    }

    [Fact]
    public void AFailingHandlerIsReportedAndTheOthersStillHearTheContact()
    {
        using var world = new PhysicsTestWorld();
        var floor = world.Floor().GameObject.AddComponent<PhysicsRecorder>();
        var ball = world.Sphere("Ball", new Vector3(0f, 0.51f, 0f));
        // The recorder notes the event before it calls OnEnter, so the exception is thrown out of
        // the handler after the recording.
        ball.GameObject.AddComponent<PhysicsRecorder>().OnEnter = _ => throw new InvalidOperationException("boom");

        world.Step(10);

        Assert.Equal(1, floor.Count("CollisionEnter", "Ball"));
        Assert.Single(world.Capture.Errors);
        // Takes the expected error out of the log; left there, it would make disposing the world
        // fail.
        world.Capture.Clear();
    }
}
