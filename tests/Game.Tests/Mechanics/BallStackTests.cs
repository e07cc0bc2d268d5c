/*
 * Checks when balls leave their frozen state on contact with a phone. Each test builds a stack and
 * a phone out of reach, steps to confirm that the balls hold still, then moves the phone by its
 * transform and steps again so that the contact is handled. One touch frees a whole stack, while a
 * ball outside any stack is freed alone.
 */
using System.Numerics;
using LastPercent.Engine.Physics;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Mechanics;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Tests.Players;

namespace LastPercent.Game.Tests.Mechanics;

public sealed class BallStackTests
{
    [Fact]
    public void TheStackStandsFrozenUntilThePhoneTouchesOneBallThenEveryBallFalls()
    {
        SpherePyramid stack = null!;
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            // A box one unit high centred at y -0.5 puts the floor's surface at y 0.
            Anchors.Root(scene, "Floor", new Vector3(0f, -0.5f, 0f)).GameObject.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            stack = PropPrefab.BallStack(scene, new Vector3(0f, 0f, 5f), layers: 3);
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(-6f, 0.4f, 4f));
        });
        var balls = stack.GetComponentsInChildren<Sphere>();
        // Taking the last ball as the top one relies on the prefab adding its layers from the
        // bottom up.
        var top = balls[^1];
        var topHeight = top.Transform.Position.Y;
        game.Step(60);
        // Three square layers hold 9, 4 and 1 balls.
        Assert.Equal(14, balls.Length);
        Assert.All(balls, ball => Assert.True(ball.Freezed));
        Assert.Equal(topHeight, top.Transform.Position.Y, 4);

        // The phone brushes the bottom layer on one side only: the balls it does not touch go too.
        phone.Transform.Position = new Vector3(-1.5f, 0.4f, 4f);
        game.Step(2);

        Assert.All(balls, ball => Assert.False(ball.Freezed));
        game.Step(90);
        Assert.True(top.Transform.Position.Y < topHeight - 0.5f, "the top ball fell");
    }

    [Fact]
    public void ABallOfNoStackIsReleasedAloneWhileTheStackStandsFrozen()
    {
        Sphere loose = null!;
        SpherePyramid stack = null!;
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            stack = PropPrefab.BallStack(scene, new Vector3(8f, 0f, 0f), layers: 2);
            var ball = Anchors.Root(scene, "Loose Ball", new Vector3(0f, PropPrefab.BALL_RADIUS, 0f)).GameObject;
            ball.AddComponent<SphereCollider>().Radius = PropPrefab.BALL_RADIUS;
            var body = ball.AddComponent<Rigidbody>();
            // Gravity does not move a kinematic body, so the ball stays in place until it is
            // released.
            body.IsKinematic = true;
            loose = ball.AddComponent<Sphere>().Tune(rb: body);
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.4f, -6f));
        });
        game.Step(2);
        Assert.True(loose.Freezed);

        // Close enough to touch the loose ball at the origin, while the stack stands 8 units away.
        phone.Transform.Position = new Vector3(0f, 0.4f, -0.9f);
        game.Step(2);

        Assert.False(loose.Freezed);
        Assert.All(stack.GetComponentsInChildren<Sphere>(), ball => Assert.True(ball.Freezed));
    }
}
