using System.Numerics;

namespace LastPercent.Game.Controls;

/// <summary>A screen direction as a unit vector in the plane (x right, y up).</summary>
public static class EDirectionVectors
{
    /// <summary>Up (0, 1), Left (-1, 0), Right (1, 0), Down (0, -1); any other value (0, 0).</summary>
    public static Vector2 ToVector(this EDirection direction) => direction switch
    {
        EDirection.Up => new Vector2(0f, 1f),
        EDirection.Left => new Vector2(-1f, 0f),
        EDirection.Right => new Vector2(1f, 0f),
        EDirection.Down => new Vector2(0f, -1f),
        _ => Vector2.Zero,
    };
}
