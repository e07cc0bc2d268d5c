using System.Numerics;

namespace LastPercent.Engine;

/// <summary>Vector helpers: clamped interpolation, move-towards, directions and the zero test.</summary>
public static class Vectors
{
    /// <summary>
    /// A vector shorter than this has no direction and counts as zero, as in the engine the game's rules were
    /// written for (its equality compares the squared length of the difference with this value squared).
    /// </summary>
    public const float EPSILON = 1e-5f;

    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Back = new(0f, 0f, -1f);
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Down = -Vector3.UnitY;
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Left = -Vector3.UnitX;

    /// <summary>Interpolates with the factor clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }

        return current + (delta / distance * maxDistance);
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }

        return current + (delta / distance * maxDistance);
    }

    /// <summary>The unit vector, or zero for a vector no longer than <see cref="EPSILON"/>.</summary>
    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > EPSILON ? v / length : Vector3.Zero;
    }

    /// <summary>The unit vector, or zero for a vector no longer than <see cref="EPSILON"/> (a press released where it began).</summary>
    public static Vector2 NormalizedOrZero(Vector2 v)
    {
        var length = v.Length();
        return length > EPSILON ? v / length : Vector2.Zero;
    }

    /// <summary>True when the vector is shorter than <see cref="EPSILON"/>; <c>IsZero(a - b)</c> is the engine's equality.</summary>
    public static bool IsZero(Vector2 v) => v.LengthSquared() < EPSILON * EPSILON;

    public static bool IsZero(Vector3 v) => v.LengthSquared() < EPSILON * EPSILON;

    /// <summary>The angle between two directions in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        var dot = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.RAD2DEG;
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        var lengthSquared = planeNormal.LengthSquared();
        return lengthSquared < 1e-12f ? vector : vector - (planeNormal * (Vector3.Dot(vector, planeNormal) / lengthSquared));
    }
}
