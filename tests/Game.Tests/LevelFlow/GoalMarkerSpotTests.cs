using System.Numerics;
using LastPercent.Engine.UI;
using LastPercent.Game.Hud;

namespace LastPercent.Game.Tests.LevelFlow;

/// <summary>The marker stands over a goal inside the free area and on the area's edge, pointing at it, for any other.</summary>
public sealed class GoalMarkerSpotTests
{
    private const float LIFT = 150f;

    // Free area 100..900 across and 200..1600 up: centre (500, 900).
    private static readonly Rect _free = Rect.MinMax(new Vector2(100f, 200f), new Vector2(900f, 1600f));

    public static TheoryData<Vector3, Vector2, float, bool> Cases() => new()
    {
        // Inside: lifted above the goal, arrow down.
        { new Vector3(300f, 700f, 10f), new Vector2(300f, 850f), -90f, false },
        // Inside near the top: the lift stops at the area's top.
        { new Vector3(600f, 1550f, 10f), new Vector2(600f, 1600f), -90f, false },
        // Straight above the area: on its top edge, arrow up.
        { new Vector3(500f, 2500f, 10f), new Vector2(500f, 1600f), 90f, true },
        // Off to the right at the centre's height: on the right edge, arrow right.
        { new Vector3(1500f, 900f, 10f), new Vector2(900f, 900f), 0f, true },
        // Off the left above the centre, diagonally: on the left edge, on the line to the goal.
        { new Vector3(-300f, 1700f, 10f), new Vector2(100f, 1300f), 135f, true },
        // Behind the camera the picture is mirrored: a point drawn above the centre lies below it.
        { new Vector3(500f, 1200f, -5f), new Vector2(500f, 200f), -90f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_marker_stands_over_a_goal_in_the_free_area_and_on_its_edge_towards_any_other(Vector3 goal, Vector2 position, float arrow, bool pinned)
    {
        var spot = GoalMarkerSpot.For(goal, _free, LIFT);

        Assert.Equal(pinned, spot.Pinned);
        Assert.Equal(position.X, spot.Position.X, 0.5f);
        Assert.Equal(position.Y, spot.Position.Y, 0.5f);
        Assert.Equal(arrow, spot.ArrowDegrees, 0.5f);
    }
}
