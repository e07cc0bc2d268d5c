using System.Numerics;

namespace LastPercent.Engine.Tests.Physics;

/// <summary>A push given to a resting body moves it, whatever the moment, also in the step its island falls asleep.</summary>
public sealed class WakeOnPushTests
{
    public enum Push
    {
        Velocity,
        Impulse,
    }

    public static TheoryData<int, Push> Moments()
    {
        var rows = new TheoryData<int, Push>();
        for (var offset = -3; offset <= 2; offset++)
        {
            rows.Add(offset, Push.Velocity);
            rows.Add(offset, Push.Impulse);
        }

        return rows;
    }

    // Offsets count frames from the one in which a crate left alone falls asleep (0 is the last frame it is awake).
    [Theory]
    [MemberData(nameof(Moments))]
    public void APushAroundTheMomentOfFallingAsleepStillMovesTheBody(int offset, Push push)
    {
        var asleepAfter = FramesUntilAsleep();
        using var world = new PhysicsTestWorld();
        world.Floor();
        var crate = world.Box("Crate", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), mass: 1f).AttachedRigidbody!;
        world.Step(asleepAfter - 1 + offset);
        var before = crate.Position;

        if (push == Push.Velocity)
        {
            crate.Velocity = new Vector3(0f, 6f, 2f);
        }
        else
        {
            crate.AddForce(new Vector3(0f, 6f, 2f), Engine.Physics.ForceMode.Impulse);
        }

        world.Step(5);

        Assert.False(crate.IsSleeping);
        Assert.True(crate.Position.Y > before.Y + 0.3f, $"the crate rose from {before} to {crate.Position}");
    }

    private static int FramesUntilAsleep()
    {
        using var world = new PhysicsTestWorld();
        world.Floor();
        var crate = world.Box("Crate", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), mass: 1f).AttachedRigidbody!;
        var frames = 0;
        while (!crate.IsSleeping)
        {
            world.Step();
            frames++;
            Assert.True(frames < 1000, "the crate fell asleep");
        }

        return frames;
    }
}
