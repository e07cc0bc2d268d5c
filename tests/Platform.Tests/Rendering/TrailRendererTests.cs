/*
 * Tests which points a TrailRenderer records, how they age and when they are dropped. The
 * constructor ties a trail to a headless host with a step of 0.1 seconds, so ages follow from the
 * number of steps. A test moves the object and then steps the host, because a position is recorded
 * during the step.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Rendering;

public sealed class TrailRendererTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;
    private readonly TrailRenderer _trail;

    public TrailRendererTests()
    {
        _host = new HeadlessHost(_runtime, 0.1f);
        _trail = _runtime.CreatePersistentObject("Plug").AddComponent<TrailRenderer>();
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void RecordsThePositionsItPassesAndDropsThoseOlderThanItsTime()
    {
        _trail.Lifetime = 0.35f;
        for (var frame = 1; frame <= 6; frame++)
        {
            _trail.Transform.Position = new Vector3(frame, 0f, 0f);
            _host.Step();
        }

        // Frames 3..6 are at most 0.3 s old at frame 6; older points are gone.
        Assert.Equal([3f, 4f, 5f, 6f], Points().Select(p => p.Position.X));
        Assert.Equal(new Vector3(6f, 0f, 0f), _trail.HeadPosition);
        // Life runs from 0 for the newest point towards 1 at the end of the lifetime. The oldest
        // is 0.3 s old, and 0.3 / 0.35 is about 0.86.
        Assert.Equal(0f, _trail.GetPointLife(3), 4);
        Assert.True(_trail.GetPointLife(0) > 0.8f);

        // Standing still records nothing new; the old points still age out.
        _host.Step(4);
        // Four more steps make the newest point 0.4 s old, past the 0.35 s lifetime.
        Assert.Equal(0, _trail.PointCount);
    }

    [Fact]
    public void SmallMovesAndStoppedEmissionAddNoPoints()
    {
        _trail.MinVertexDistance = 0.5f;
        _host.Step();
        _trail.Transform.Position = new Vector3(0.2f, 0f, 0f);
        _host.Step();
        // The first step recorded the origin; the move of 0.2 is below the minimum distance of
        // 0.5.
        Assert.Equal(1, _trail.PointCount);

        _trail.Emitting = false;
        _trail.Transform.Position = new Vector3(5f, 0f, 0f);
        _host.Step();
        Assert.Equal(1, _trail.PointCount);
        Assert.Equal(Vector3.Zero, _trail.GetPoint(0).Position);
    }

    [Fact]
    public void AFullBufferKeepsTheNewestPoints()
    {
        // Without ageing, only the capacity can remove points.
        _trail.Lifetime = float.PositiveInfinity;
        _trail.Capacity = 4;
        for (var frame = 1; frame <= 10; frame++)
        {
            _trail.Transform.Position = new Vector3(0f, 0f, frame);
            _host.Step();
        }

        Assert.Equal([7f, 8f, 9f, 10f], Points().Select(p => p.Position.Z));

        _trail.Clear();
        Assert.Equal(0, _trail.PointCount);
    }

    [Fact]
    public void ATrailEnabledAgainStartsAfresh()
    {
        _trail.Transform.Position = Vector3.UnitX;
        _host.Step();
        _trail.Enabled = false;
        // Moved while disabled, so neither the old point at 1 nor a line from it may remain.
        _trail.Transform.Position = new Vector3(9f, 0f, 0f);
        _trail.Enabled = true;
        _host.Step();

        Assert.Equal([9f], Points().Select(p => p.Position.X));
    }

    /// <summary>
    /// Index 0 is the oldest point, so the array runs from oldest to newest.
    /// </summary>
    private TrailPoint[] Points() => [.. Enumerable.Range(0, _trail.PointCount).Select(_trail.GetPoint)];
}
