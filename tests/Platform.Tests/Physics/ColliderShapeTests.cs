/*
 * Checks that colliders follow their object's pose, scale and own dimensions, both in the bounds
 * they report and in how the simulation treats them. Most simulation tests drop a shape on a floor
 * and read its resting height, which reveals the size the physics really uses; others cast rays to
 * find where a shape is. The tests create their own physics world and advance it by hand. Rest
 * heights are checked as ranges because a settled body may sink slightly or hover.
 */
using System.Numerics;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Physics;

public sealed class ColliderShapeTests
{
    /// <summary>
    /// The centre offset is scaled and rotated with the object. A 90-degree turn about Z sends (0,
    /// 1, 0) to (-1, 0, 0), so the centre moves to (0, 2, 3) and the box's x and y sizes swap. A
    /// sphere cannot stretch, so scale (1, 3, 1) applies its largest factor to the whole diameter,
    /// while the offset grows to 3 and puts the centre at y = 5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> BoundsCases => new()
    {
        // kind, scale, euler, expected center, expected size; every object sits at (1, 2, 3) with centre (0, 1, 0).
        { "box", Vector3.One, Vector3.Zero, new Vector3(1f, 3f, 3f), new Vector3(1f, 2f, 3f) },
        { "box", new Vector3(2f, 1f, 1f), Vector3.Zero, new Vector3(1f, 3f, 3f), new Vector3(2f, 2f, 3f) },
        { "box", Vector3.One, new Vector3(0f, 90f, 0f), new Vector3(1f, 3f, 3f), new Vector3(3f, 2f, 1f) },
        { "box", Vector3.One, new Vector3(0f, 0f, 90f), new Vector3(0f, 2f, 3f), new Vector3(2f, 1f, 3f) },
        { "sphere", new Vector3(1f, 3f, 1f), Vector3.Zero, new Vector3(1f, 5f, 3f), new Vector3(3f, 3f, 3f) },
        { "capsule", Vector3.One, Vector3.Zero, new Vector3(1f, 3f, 3f), new Vector3(1f, 2f, 1f) },
        { "capsule", Vector3.One, new Vector3(90f, 0f, 0f), new Vector3(1f, 2f, 4f), new Vector3(1f, 1f, 2f) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void BoundsFollowPoseAndScale(string kind, Vector3 scale, Vector3 euler, Vector3 center, Vector3 size)
    {
        using var world = new PhysicsTestWorld();
        var gameObject = world.Runtime.CreateObject("Shape");
        gameObject.Transform.Position = new Vector3(1f, 2f, 3f);
        gameObject.Transform.LocalScale = scale;
        gameObject.Transform.EulerAngles = euler;
        Collider collider = kind switch
        {
            "box" => gameObject.AddComponent<BoxCollider>(),
            "sphere" => gameObject.AddComponent<SphereCollider>(),
            _ => gameObject.AddComponent<CapsuleCollider>(),
        };
        collider.Center = Vector3.UnitY;
        // Only the box gets a size; the sphere and capsule rows rely on default dimensions, a
        // diameter of 1 and a capsule height of 2.
        if (collider is BoxCollider box)
        {
            box.Size = new Vector3(1f, 2f, 3f);
        }

        // Read without stepping the world, so the bounds must reflect the pose and sizes just
        // assigned.
        var bounds = collider.Bounds;

        AssertClose(center, bounds.Center);
        AssertClose(size, bounds.Size);
        AssertClose(center - (size / 2f), bounds.Min);
        AssertClose(size / 2f, bounds.Extents);
    }

    /// <summary>
    /// A unit box rests with its centre at half its scaled side: scale 2 gives 1 and scale 0.5
    /// gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 0.25f)]
    public void TheObjectsScaleAppliesToTheShape(float scale, float restingHeight)
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var box = world.Box("Box", new Vector3(0f, 3f, 0f), Vector3.One, mass: 1f);
        // The scale changes after the box has been created, so the existing shape has to pick it
        // up.
        box.Transform.LocalScale = new Vector3(scale);

        world.StepSeconds(2f);

        Assert.InRange(box.Transform.Position.Y, restingHeight - 0.02f, restingHeight + 0.01f);
    }

    /// <summary>
    /// With height 3 the capsule stands 1.5 above the floor when its axis is Y. Along X or Z it
    /// lies down and rests on its radius of 0.5.
    /// </summary>
    [Theory]
    [InlineData(CapsuleDirection.X, 0.5f)]
    [InlineData(CapsuleDirection.Y, 1.5f)]
    [InlineData(CapsuleDirection.Z, 0.5f)]
    public void ACapsuleRestsAlongItsAxis(CapsuleDirection direction, float restingHeight)
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var gameObject = world.Runtime.CreateObject("Capsule");
        gameObject.Transform.Position = new Vector3(0f, 2f, 0f);
        var capsule = gameObject.AddComponent<CapsuleCollider>();
        capsule.Height = 3f;
        capsule.Direction = direction;
        // Frozen rotation keeps the upright capsule from tipping over, which would turn 1.5 into
        // 0.5.
        gameObject.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;

        world.StepSeconds(2f);

        Assert.InRange(gameObject.Transform.Position.Y, restingHeight - 0.02f, restingHeight + 0.01f);
    }

    [Fact]
    public void ResizingAColliderAtRunTimeReshapesIt()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var ball = world.Sphere("Ball", new Vector3(0f, 1f, 0f));
        world.StepSeconds(1f);
        Assert.InRange(ball.Transform.Position.Y, 0.48f, 0.51f);

        // The larger radius and the raised centre cancel out: the lowest point is y + 0.5 - 1 = y
        // - 0.5, as before. The object therefore stays near 0.5, whereas applying just one of the
        // two changes would move it.
        ball.Radius = 1f;
        ball.Center = new Vector3(0f, 0.5f, 0f);
        world.StepSeconds(1f);

        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Radius = -1f);
    }

    [Fact]
    public void MovingAStaticColliderMovesItsShape()
    {
        using var world = new PhysicsTestWorld();
        var wall = world.Box("Wall", new Vector3(0f, 0f, 5f), Vector3.One);
        var ray = new Ray(Vector3.Zero, Vectors.Forward);
        Assert.True(world.Physics.Raycast(ray, 10f, out _));

        wall.Transform.Position = new Vector3(0f, 4f, 5f);
        // The moved wall is queried only after a step, which brings the new pose into the physics
        // world.
        world.Step();

        Assert.False(world.Physics.Raycast(ray, 10f, out _));
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(0f, 4f, 0f), Vectors.Forward), 10f, out _));

        // Centred at y = 4 with height 9, the wall now spans -0.5 to 8.5 and blocks the ray at y =
        // 0 again. No step follows, so a new size must reach queries immediately.
        wall.Size = new Vector3(1f, 9f, 1f);
        Assert.True(world.Physics.Raycast(ray, 10f, out var hit));
        Assert.Same(wall, hit.Collider);
    }

    [Fact]
    public void RemovingTheRigidbodyLeavesAStaticCollider()
    {
        using var world = new PhysicsTestWorld();
        var ball = world.Sphere("Ball", new Vector3(0f, 5f, 0f));
        // There is no floor, so the ball is still falling when its body is removed; any motion
        // left over would show up in the later position check.
        world.Step(10);

        world.Runtime.Destroy(ball.AttachedRigidbody);
        // A frame runs after the destroy call before the position is taken as the reference.
        world.Step();
        var stopped = ball.Transform.Position;
        world.Step(10);

        Assert.Null(ball.AttachedRigidbody);
        Assert.Equal(stopped, ball.Transform.Position);
        // The collider must outlive its body: a ray at the height where the ball stopped still
        // hits it.
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(0f, stopped.Y, -5f), Vectors.Forward), 10f, out var hit));
        Assert.Same(ball, hit.Collider);
    }

    [Fact]
    public void ACopyOfAPhysicalObjectGetsItsOwnBody()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var original = world.Sphere("Ball", new Vector3(0f, 3f, 0f));
        // The original is already falling when it is copied, so a zero velocity on the copy shows
        // that motion is not carried over.
        world.Step(10);

        // An offset of 3 in X keeps the two balls from touching, so a shift in X at the end would
        // mean that they influence each other.
        var copy = world.Runtime.Instantiate(original.GameObject, original.Transform.Position + new Vector3(3f, 0f, 0f), Quaternion.Identity);
        var copyBody = copy.GetComponent<Rigidbody>()!;
        Assert.Equal(Vector3.Zero, copyBody.Velocity);
        world.StepSeconds(2f);

        Assert.NotSame(original.AttachedRigidbody, copy.GetComponent<Collider>()!.AttachedRigidbody);
        Assert.InRange(original.Transform.Position.Y, 0.48f, 0.51f);
        Assert.InRange(copy.Transform.Position.Y, 0.48f, 0.51f);
        Assert.Equal(3f, copy.Transform.Position.X, 2);
    }

    [Fact]
    public void ACollidersBoundsAndItsRenderersBoundsAreOneType()
    {
        // A level object reads both: they must compare and combine without conversion.
        using var world = new PhysicsTestWorld();
        var box = world.Box("Crate", new Vector3(5f, 1f, 0f), Vector3.One);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // The quarter turn swaps the x and z extents, so the crate spans (4.5, 0.5, -1) to (5.5,
        // 1.5, 1). Both bounds must follow the scale and the rotation to agree.
        box.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var renderer = box.GameObject.AddComponent<MeshRenderer>();
        // The cube primitive has the same unit size as the collider, so equal bounds are expected.
        renderer.Mesh = Mesh.Primitive(PrimitiveType.Cube);

        Bounds physical = box.Bounds;
        Bounds drawn = renderer.WorldBounds;

        AssertClose(drawn.Min, physical.Min);
        AssertClose(drawn.Max, physical.Max);
        Assert.True(physical.Intersects(drawn.Encapsulate(new Vector3(9f, 1f, 0f))));
        // This box spans y from 2.5 to 3.5, clear above the crate's top at 1.5, so the two do not
        // overlap.
        Assert.False(physical.Intersects(new Bounds(new Vector3(5f, 3f, 0f), Vector3.One)));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
