using System.Numerics;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Hud;

/// <summary>
/// Where the goal marker stands on the canvas and which way its arrow points (degrees, 0 to the right, counter-clockwise),
/// and whether it is pinned to the edge of the free area because the goal lies outside it.
/// </summary>
public readonly record struct GoalMarkerSpot(Vector2 Position, float ArrowDegrees, bool Pinned)
{
    /// <summary>The arrow of a marker standing over its goal points straight down at it.</summary>
    public const float DOWN = -90f;

    /// <summary>
    /// The spot for a goal seen at <paramref name="goal"/> (canvas units; z is the depth, negative behind the camera) with
    /// <paramref name="free"/> the area the marker's centre may use. A goal inside it gets the marker <paramref name="lift"/>
    /// above it; any other is shown on the edge of the area, on the line from its centre towards the goal.
    /// </summary>
    public static GoalMarkerSpot For(Vector3 goal, Rect free, float lift)
    {
        var point = new Vector2(goal.X, goal.Y);
        if (goal.Z > 0f && free.Contains(point))
        {
            var above = new Vector2(point.X, MathF.Min(point.Y + lift, free.YMax));
            return new GoalMarkerSpot(above, DOWN, Pinned: false);
        }

        // Behind the camera the projection is mirrored through the centre of the screen.
        var centre = free.Center;
        var toward = goal.Z > 0f ? point - centre : centre - point;
        if (toward.LengthSquared() < 1e-6f)
        {
            toward = -Vector2.UnitY;
        }

        var half = free.Size * 0.5f;
        var reach = MathF.Min(
            MathF.Abs(toward.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(toward.X),
            MathF.Abs(toward.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(toward.Y));
        var degrees = MathF.Atan2(toward.Y, toward.X) * (180f / MathF.PI);
        return new GoalMarkerSpot(centre + (toward * reach), degrees, Pinned: true);
    }
}
