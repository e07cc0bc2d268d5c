/*
 * Checks the scene components that wrap a path: the creator, which places control points in the
 * world through its object's transform, and the follower, which moves another object along it.
 * Frames last 1/64 s, so 64 steps are exactly one second and expected distances can be worked out
 * by hand. The test instance owns one world, and disposing it also fails on logged errors that the
 * test did not take.
 */
using System.Numerics;
using LastPercent.Engine.Paths;

namespace LastPercent.Engine.Tests.Paths;

public sealed class PathComponentTests : IDisposable
{
    private readonly PathWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheWorldPathFollowsItsObject()
    {
        var wire = _world.Runtime.CreateObject("Wire");
        var creator = wire.AddComponent<PathCreator>();
        // Without smoothing the path keeps its straight segments, so its length is exactly 5.
        creator.Smoothing = PathSmoothing.None;
        creator.SetControlPoints(Vector3.Zero, new Vector3(0f, 0f, 5f));
        Assert.Equal(5f, creator.Path.Length);

        wire.Transform.Position = new Vector3(1f, 2f, 3f);
        wire.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        wire.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        // The object's scale of 2 doubles the length from 5 to 10.
        Assert.Equal(10f, creator.Path.Length, 4);
        VertexPathTests.AssertClose(new Vector3(1f, 2f, 3f), creator.Path.GetPointAtDistance(0f));
        // The quarter turn about Y sends local +Z to world +X, so the end lies at 1 + 10 = 11.
        // Stop matters here: distance 10 is the full length, which looping would wrap to the
        // start.
        VertexPathTests.AssertClose(new Vector3(11f, 2f, 3f), creator.Path.GetPointAtDistance(10f, EndOfPathInstruction.Stop));
        VertexPathTests.AssertClose(Vector3.UnitX, creator.Path.GetDirectionAtDistance(3f));
    }

    [Fact]
    public void ChangingThePointsRebuildsThePathAndTellsListeners()
    {
        var creator = _world.Runtime.CreateObject("Wire").AddComponent<PathCreator>();
        creator.SetControlPoints(Vector3.Zero, Vector3.UnitX);
        var first = creator.Path;
        var changes = 0;
        // Subscribed after the first points are set, so the count covers the second change alone.
        creator.PathChanged += () => changes++;

        creator.SetControlPoints(Vector3.Zero, new Vector3(3f, 0f, 0f));

        Assert.NotSame(first, creator.Path);
        Assert.Equal(3f, creator.Path.Length, 4);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void AFollowerAtSpeedTwoMovesTwoUnitsInOneSecond()
    {
        var (follower, creator) = Follower(EndOfPathInstruction.Stop);
        follower.FollowSpeed = 2f;

        // 64 frames of 1/64 s at speed 2 add up to 2 units.
        _world.Host.Step(64);

        Assert.Equal(2f, follower.Distance, 4);
        VertexPathTests.AssertClose(creator.Path.GetPointAtDistance(2f), follower.Transform.Position);
        VertexPathTests.AssertClose(new Vector3(2f, 0f, 0f), follower.Transform.Position);
        VertexPathTests.AssertClose(Vector3.UnitX, follower.Transform.Forward);
    }

    [Fact]
    public void TheSpeedMayChangeEveryFrameAndFollowingCanBeSwitchedOff()
    {
        var (follower, _) = Follower(EndOfPathInstruction.Stop);
        for (var i = 1; i <= 8; i++)
        {
            follower.FollowSpeed = i;
            _world.Host.Step();
        }

        // The speeds 1 to 8 sum to 36, and a frame contributes its speed times 1/64, giving
        // 0.5625. A follower that kept its first speed would reach only 8/64.
        Assert.Equal(36f / 64f, follower.Distance, 4);

        follower.Follow = false;
        _world.Host.Step(10);
        Assert.Equal(36f / 64f, follower.Distance, 4);
    }

    /// <summary>
    /// One second at speed 12 overshoots the 10-unit path by 2. Stop clamps to 10, Loop wraps to 2
    /// and Reverse comes back to 10 - 2 = 8. The end event is raised only for Stop, and just once
    /// although the follower stays at the end for further frames.
    /// </summary>
    [Theory]
    [InlineData(EndOfPathInstruction.Stop, 10f, 1)]
    [InlineData(EndOfPathInstruction.Loop, 2f, 0)]
    [InlineData(EndOfPathInstruction.Reverse, 8f, 0)]
    public void AtTheEndTheFollowerStopsLoopsOrTurnsBack(EndOfPathInstruction endOfPath, float expected, int endsReached)
    {
        var (follower, _) = Follower(endOfPath);
        var ends = 0;
        follower.EndReached += () => ends++;
        follower.FollowSpeed = 12f;

        _world.Host.Step(64);

        Assert.Equal(expected, follower.Distance, 3);
        Assert.Equal(endsReached, ends);
        if (endOfPath == EndOfPathInstruction.Reverse)
        {
            // On the way back it faces the way it goes.
            VertexPathTests.AssertClose(-Vector3.UnitX, follower.Transform.Forward);
        }
    }

    /// <summary>
    /// Builds a straight 10-unit path along X and a follower on a separate object. The speed is
    /// zero until the test sets one, and no frame has run on return.
    /// </summary>
    private (SplineFollower Follower, PathCreator Creator) Follower(EndOfPathInstruction endOfPath)
    {
        var wire = _world.Runtime.CreateObject("Wire");
        var creator = wire.AddComponent<PathCreator>();
        creator.Smoothing = PathSmoothing.None;
        creator.SetControlPoints(Vector3.Zero, new Vector3(10f, 0f, 0f));
        var plug = _world.Runtime.CreateObject("Plug");
        var follower = plug.AddComponent<SplineFollower>();
        follower.Path = creator;
        follower.FollowSpeed = 0f;
        follower.EndOfPath = endOfPath;
        return (follower, creator);
    }
}
