using System.Numerics;

namespace LastPercent.Game.Controls;

/// <summary>
/// Reads a swipe from its press and release positions alone (screen pixels, y up). There is no minimum length: a
/// release at the press point is a swipe down, and an exact diagonal counts as vertical.
/// </summary>
public static class SwipeClassification
{
    private const float MIN_LENGTH = 0.00001f;

    public static EDirection Classify(Vector2 pressed, Vector2 released)
    {
        var d = released - pressed;
        var n = d.Length() > MIN_LENGTH ? Vector2.Normalize(d) : Vector2.Zero;
        if (MathF.Abs(n.X) > MathF.Abs(n.Y))
        {
            return d.X > 0f ? EDirection.Right : EDirection.Left;
        }

        return d.Y > 0f ? EDirection.Up : EDirection.Down;
    }

    /// <summary>The direction as a unit vector in the screen plane; any other value gives zero.</summary>
    public static Vector2 ToVector(EDirection direction) => direction switch
    {
        EDirection.Up => new Vector2(0f, 1f),
        EDirection.Left => new Vector2(-1f, 0f),
        EDirection.Right => new Vector2(1f, 0f),
        EDirection.Down => new Vector2(0f, -1f),
        _ => Vector2.Zero,
    };
}
