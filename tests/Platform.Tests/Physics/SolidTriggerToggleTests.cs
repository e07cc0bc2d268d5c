/*
 * Switches colliders between solid and trigger while the simulation runs, and checks both where
 * the bodies end up and which events PhysicsRecorder has counted. Counts add up over a whole test,
 * so a later assertion of 1 also proves that no second event came.
 */
using System.Numerics;

namespace LastPercent.Engine.Tests.Physics;

public sealed class SolidTriggerToggleTests
{
    [Fact]
    public void ABodyMadeATriggerForAMomentFallsThroughTheTableAndLandsOnTheFloor()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var table = world.Box("Table", new Vector3(0f, 0.8f, 0f), new Vector3(2f, 0.4f, 2f)).GameObject.AddComponent<PhysicsRecorder>();
        var phone = world.Box("Phone", new Vector3(0f, 1.05f, 0f), new Vector3(0.3f, 0.1f, 0.6f), mass: 1f);
        var recorder = phone.GameObject.AddComponent<PhysicsRecorder>();
        world.StepSeconds(0.5f);
        // The table's top is at 0.8 + 0.2 = 1.0 and the phone is 0.1 high, so it rests with its
        // centre at 1.05.
        Assert.InRange(phone.Transform.Position.Y, 1.03f, 1.06f);
        Assert.Equal(1, table.Count("CollisionEnter", "Phone"));

        phone.IsTrigger = true;
        // In 0.2 s the phone falls about 0.2 m, which leaves it inside the table when it turns
        // solid again.
        world.StepSeconds(0.2f);
        Assert.Equal(1, table.Count("CollisionExit", "Phone"));
        Assert.InRange(phone.Transform.Position.Y, 0.6f, 1f);
        Assert.Equal(1, recorder.Count("TriggerEnter", "Table"));

        phone.IsTrigger = false;
        world.StepSeconds(2f);

        Assert.False(phone.IsTrigger);
        Assert.InRange(phone.Transform.Position.Y, 0.03f, 0.06f);
        Assert.True(phone.AttachedRigidbody!.SqrSpeed < 0.01f);
        Assert.Equal(1, recorder.Count("CollisionEnter", "Floor"));
        // Still the one contact from before the switch: the phone turned solid inside the table
        // passes on through it without a new collision.
        Assert.Equal(1, recorder.Count("CollisionEnter", "Table"));
        Assert.Equal(1, recorder.Count("TriggerExit", "Table"));
    }

    [Fact]
    public void ATriggerTurnedSolidClearOfEverythingCollidesAtOnce()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(0f, 1f, 0f), trigger: true);
        world.StepSeconds(1f);
        // As a trigger the ball is not held up by the floor and drops well below it.
        Assert.True(ball.Transform.Position.Y < -1f);

        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        // Clears the speed gathered in the long fall, so the solid ball starts its drop from rest.
        ball.AttachedRigidbody!.Velocity = Vector3.Zero;
        ball.IsTrigger = false;
        world.StepSeconds(1f);

        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
    }
}
