/*
 * Checks the curve and path sampling of Trajectory in a booted one-scene world. The scene callback
 * runs inside TestWorld.Boot and hands its objects out through captured locals, so those are null
 * until Boot returns. Arc tests call Init, which fixes the middle point, and then Simulate, which
 * fills Positions and the LineRenderer. The path overload of Simulate is used without Init.
 */
using System.Numerics;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;
using LastPercent.Engine.Paths;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Tests.Players;

public sealed class TrajectoryTests
{
    [Fact]
    public void The_arc_has_22_points_from_start_to_end_and_the_last_two_are_the_end()
    {
        Trajectory trajectory = null!;
        Transform start = null!, end = null!;
        using var game = TestWorld.Boot(scene =>
        {
            trajectory = TrajectoryPrefab.Create(scene);
            start = Anchors.Point(Anchors.Root(scene, "Points", Vector3.Zero), "Start", new Vector3(0f, 0f, 0f));
            end = Anchors.Point(start.Parent!, "End", new Vector3(0f, 0f, 10f));
        });

        trajectory.Init(start, end, 3f);
        trajectory.Simulate();

        var points = trajectory.Positions;
        Assert.Equal(22, points.Length);
        Assert.Equal(start.Position, points[0]);
        Assert.Equal(end.Position, points[20]);
        Assert.Equal(end.Position, points[21]);
        // The middle point sits 3 above the midpoint of the ends, and a quadratic curve takes half
        // its weight from it at 0.5, so the height there is 0.5 * 3 = 1.5.
        Assert.Equal(1.5f, BezierCurve.GetPoint(start.Position, trajectory.MiddlePoint.Position, end.Position, 0.5f).Y, 5);
        Assert.Equal(22, trajectory.GetComponent<LineRenderer>()!.PositionCount);
    }

    [Fact]
    public void Coinciding_ends_without_lift_give_22_copies_of_that_place()
    {
        Trajectory trajectory = null!;
        Transform point = null!;
        using var game = TestWorld.Boot(scene =>
        {
            trajectory = TrajectoryPrefab.Create(scene);
            point = Anchors.Root(scene, "Point", new Vector3(1f, 2f, 3f));
        });

        trajectory.Init(point, point, 0f);
        trajectory.Simulate();

        Assert.Equal(22, trajectory.Positions.Length);
        // Compared by distance, since blending three equal points can leave rounding errors in the
        // sum.
        Assert.All(trajectory.Positions, p => Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), p) < 1e-5f, $"{p}"));
    }

    [Fact]
    public void The_middle_point_is_placed_once_and_hiding_the_line_keeps_the_path()
    {
        Trajectory trajectory = null!;
        Transform start = null!, end = null!;
        using var game = TestWorld.Boot(scene =>
        {
            trajectory = TrajectoryPrefab.Create(scene);
            start = Anchors.Root(scene, "Start", Vector3.Zero);
            end = Anchors.Root(scene, "End", new Vector3(4f, 0f, 0f));
        });

        trajectory.Init(start, end, 2f);
        // The start moves between Init and Simulate: the middle point must stay at (2, 2, 0),
        // taken from the old ends, while the first sample follows the start to x = -10.
        start.Position = new Vector3(-10f, 0f, 0f);
        trajectory.Simulate();
        trajectory.Off();

        Assert.Equal(new Vector3(2f, 2f, 0f), trajectory.MiddlePoint.Position);
        Assert.Equal(0, trajectory.GetComponent<LineRenderer>()!.PositionCount);
        // Off empties only the drawn line; code that reads Positions afterwards still gets the 22
        // points.
        Assert.Equal(22, trajectory.Positions.Length);
        Assert.Equal(new Vector3(-10f, 0f, 0f), trajectory.Positions[0]);
    }

    [Theory]
    [InlineData(0f, 10f, 11)]
    [InlineData(2.5f, 4.5f, 3)]
    [InlineData(5f, 5f, 1)]
    [InlineData(6f, 5f, 0)]
    public void A_stretch_of_a_path_is_sampled_at_whole_units(float from, float to, int expectedCount)
    {
        Trajectory trajectory = null!;
        PathCreator path = null!;
        using var game = TestWorld.Boot(scene =>
        {
            trajectory = TrajectoryPrefab.Create(scene);
            path = Anchors.Root(scene, "Path", Vector3.Zero).GameObject.AddComponent<PathCreator>();
            // Without smoothing the two control points give a straight line along Z, so distance
            // on the path equals Z.
            path.Smoothing = PathSmoothing.None;
            path.SetControlPoints(Vector3.Zero, new Vector3(0f, 0f, 20f));
        });

        trajectory.Simulate(path.Path, from, to);

        Assert.Equal(expectedCount, trajectory.Positions.Length);
        for (var i = 0; i < expectedCount; i++)
        {
            // Samples are one unit apart counted from the start of the stretch, not at round
            // distances: 2.5 to 4.5 gives 2.5, 3.5 and 4.5. Both ends are included, and a reversed
            // stretch gives none.
            Assert.Equal(from + i, trajectory.Positions[i].Z, 3);
        }
    }
}
