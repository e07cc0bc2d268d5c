using System.Numerics;
using LastPercent.Engine;

namespace LastPercent.Game.Players;

/// <summary>Points on linear and quadratic Bezier curves; t is clamped to [0, 1].</summary>
public static class BezierCurve
{
    public static Vector3 GetPoint(Vector3 start, Vector3 end, float t)
    {
        t = Mathf.Clamp01(t);
        return (start * (1f - t)) + (end * t);
    }

    public static Vector3 GetPoint(Vector3 start, Vector3 middle, Vector3 end, float t)
    {
        t = Mathf.Clamp01(t);
        var u = 1f - t;
        return (start * (u * u)) + (middle * (2f * t * u)) + (end * (t * t));
    }
}
