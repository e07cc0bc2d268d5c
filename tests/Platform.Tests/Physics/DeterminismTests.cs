/*
 * Runs one crowded scene twice, each time in a fresh world, and compares the final poses. The
 * comparison is exact, without a tolerance, so the smallest difference in the order or rounding of
 * the simulation fails it.
 */
using System.Numerics;

namespace LastPercent.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void TheSameScenarioRunTwiceEndsInIdenticalPoses()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first, second);
        Assert.Contains(first, pose => pose.Position.Y < 3f);
    }

    private static List<(Vector3 Position, Quaternion Rotation)> Run()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        world.Box("Ramp", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 0.2f, 3f)).Transform.Rotation = Rotations.Euler(0f, 0f, 20f);
        var bodies = new List<Transform>();
        for (var i = 0; i < 12; i++)
        {
            // Heights 0.9 apart make the bodies arrive one after another, while the small sideways
            // offsets let them pile up and collide on the tilted ramp.
            var position = new Vector3((i % 3) * 0.4f - 0.4f, 2f + (i * 0.9f), (i % 2) * 0.3f);
            var collider = i % 2 == 0
                ? world.Sphere($"Ball {i}", position).Transform
                : world.Box($"Box {i}", position, new Vector3(0.6f, 0.4f, 0.5f), mass: 1f + i).Transform;
            bodies.Add(collider);
        }

        world.StepSeconds(3f);
        // Copies the poses out as values before the world is disposed.
        return bodies.ConvertAll(t => (t.Position, t.Rotation));
    }
}
