/*
 * Checks how a LineRenderer stores its points and how it works out world positions and widths.
 * PositionCount sets the number of slots, and SetPositions fills them without changing that
 * number.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Rendering;

public sealed class LineRendererTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void SetPositionsFillsUpToThePointCount()
    {
        var line = _runtime.CreatePersistentObject("Line").AddComponent<LineRenderer>();
        Vector3[] points = [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)];

        line.PositionCount = 2;
        line.SetPositions(points);
        Assert.Equal(points[..2], line.Positions.ToArray());

        // Three points leave the fourth slot at zero; with a count of 2 above, the third point was
        // dropped.
        line.PositionCount = 4;
        line.SetPositions(points);
        Assert.Equal([points[0], points[1], points[2], Vector3.Zero], line.Positions.ToArray());

        line.PositionCount = 0;
        Assert.Equal(0, line.Positions.Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(0, Vector3.One));
    }

    [Fact]
    public void LocalPointsMoveWithTheObjectAndWidthRunsFromStartToEnd()
    {
        var line = _runtime.CreatePersistentObject("Line").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        // Point 0 is left at its zero default. Point 1 adds the object's offset: (0, 0, 1) + (0,
        // 2, 0) = (0, 2, 1).
        line.SetPosition(1, new Vector3(0f, 0f, 1f));
        line.Transform.Position = new Vector3(0f, 2f, 0f);
        line.StartWidth = 0.2f;
        line.EndWidth = 0f;

        Assert.Equal(new Vector3(0f, 2f, 1f), line.GetWorldPosition(1));
        // Width is interpolated linearly: halfway from 0.2 to 0 is 0.1.
        Assert.Equal(0.1f, line.GetWidth(0.5f), 5);
    }
}
