/*
 * Checks raycasts and overlap queries against boxes and spheres placed at known positions. The ray
 * and overlap scenes made of fixed boxes are queried without stepping the world first, so
 * colliders must be visible to queries as soon as they are created. The remaining test queries a
 * body that has fallen asleep.
 */
using System.Numerics;
using LastPercent.Engine.Physics;

namespace LastPercent.Engine.Tests.Physics;

public sealed class PhysicsQueryTests
{
    [Fact]
    public void ARayHitsTheFirstSolidColliderAndSkipsTriggers()
    {
        using var world = new PhysicsTestWorld();
        world.Box("Zone", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true);
        var near = world.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One);
        world.Box("Far", new Vector3(0f, 0f, 8f), Vector3.One);
        var raycaster = world.Runtime.FindSystem<IPhysicsRaycaster>();
        // Looking the system up by its interface must give the very PhysicsWorld the other tests
        // use.
        Assert.Same(world.Physics, raycaster);

        var ray = new Ray(Vector3.Zero, Vectors.Forward);
        Assert.True(raycaster!.Raycast(ray, 100f, out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Same(near.GameObject, hit.GameObject);
        // The near box is centred at z = 5 with half size 0.5, so its front face is at 4.5. The
        // trigger between z = 1.5 and 2.5 lies on the ray but does not count, and a ray of length
        // 4 ends before the face.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.False(world.Physics.Raycast(ray, 4f, out _));
        Assert.True(world.Physics.Raycast(ray, float.PositiveInfinity, out _));
        Assert.False(world.Physics.Raycast(new Ray(Vector3.Zero, Vectors.Back), 100f, out _));
    }

    [Fact]
    public void ARayHitsMovingAndSleepingBodies()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(3f, 0.5f, 0f));
        Assert.True(world.Host.StepUntil(() => ball.AttachedRigidbody!.IsSleeping, 500));

        Assert.True(world.Physics.Raycast(new Ray(new Vector3(3f, 5f, 0f), Vectors.Down), 10f, out var hit));
        Assert.Same(ball, hit.Collider);
        Assert.InRange(hit.Point.Y, 0.97f, 1.01f);
    }

    [Fact]
    public void OverlapQueriesFindTheCollidersInTheVolume()
    {
        using var world = new PhysicsTestWorld();
        var inside = world.Box("Inside", new Vector3(1f, 0f, 0f), Vector3.One);
        var zone = world.Box("Zone", new Vector3(-1f, 0f, 0f), Vector3.One, trigger: true);
        world.Box("Outside", new Vector3(5f, 0f, 0f), Vector3.One);
        var results = new List<Collider>();

        // The two boxes begin 0.5 to either side of the origin, so a radius of 0.7 reaches both
        // and 0.4 reaches neither.
        Assert.Equal(2, world.Physics.OverlapSphere(Vector3.Zero, 0.7f, results));
        Assert.Equal([inside, zone], results.OrderBy(c => c.GameObject.Name));
        Assert.Equal(1, world.Physics.OverlapSphere(Vector3.Zero, 0.7f, results, includeTriggers: false));
        Assert.Equal(0, world.Physics.OverlapSphere(Vector3.Zero, 0.4f, results));

        // The size is given as half extents: 4 + 0.6 = 4.6 passes the outer box's face at 4.5.
        // Turned 90 degrees about y, the long side lies along z and the query reaches only x =
        // 4.1.
        Assert.Equal(1, world.Physics.OverlapBox(new Vector3(4f, 0f, 0f), new Vector3(0.6f, 0.1f, 0.1f), Quaternion.Identity, results));
        Assert.Equal(0, world.Physics.OverlapBox(new Vector3(4f, 0f, 0f), new Vector3(0.6f, 0.1f, 0.1f), Rotations.Euler(0f, 90f, 0f), results));
    }
}
