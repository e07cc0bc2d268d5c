/*
 * Bundles one curve per axis so that a vector can be animated as a single value. The factories
 * split their vectors into components and build each axis with the matching AnimationCurve
 * factory, and Evaluate reads the three curves at the same time and reassembles the result.
 */
using System.Numerics;

namespace LastPercent.Engine.Animation;

/// <summary>Three curves read together as a vector (positions, scales, Euler angles).</summary>
public sealed class Vector3Curve
{
    /// <summary>
    /// Keeps the given curve instances themselves, so passing one curve for several axes makes
    /// those axes share it.
    /// </summary>
    public Vector3Curve(AnimationCurve x, AnimationCurve y, AnimationCurve z)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        ArgumentNullException.ThrowIfNull(z);
        X = x;
        Y = y;
        Z = z;
    }

    public AnimationCurve X { get; }

    public AnimationCurve Y { get; }

    public AnimationCurve Z { get; }

    /// <summary>Time of the latest key of the three curves.</summary>
    public float EndTime => MathF.Max(X.EndTime, MathF.Max(Y.EndTime, Z.EndTime));

    /// <summary>
    /// Both end times are shared by the axes; only the values differ. From (0, 0, 0) to (2, 4, 6),
    /// the axes run 0 to 2, 0 to 4 and 0 to 6 over the same span.
    /// </summary>
    public static Vector3Curve Linear(float t0, Vector3 v0, float t1, Vector3 v1) => new(
        AnimationCurve.Linear(t0, v0.X, t1, v1.X),
        AnimationCurve.Linear(t0, v0.Y, t1, v1.Y),
        AnimationCurve.Linear(t0, v0.Z, t1, v1.Z));

    public static Vector3Curve EaseInOut(float t0, Vector3 v0, float t1, Vector3 v1) => new(
        AnimationCurve.EaseInOut(t0, v0.X, t1, v1.X),
        AnimationCurve.EaseInOut(t0, v0.Y, t1, v1.Y),
        AnimationCurve.EaseInOut(t0, v0.Z, t1, v1.Z));

    public static Vector3Curve Constant(float t0, float t1, Vector3 value) => new(
        AnimationCurve.Constant(t0, t1, value.X),
        AnimationCurve.Constant(t0, t1, value.Y),
        AnimationCurve.Constant(t0, t1, value.Z));

    /// <summary>Straight segments through (time, value) pairs.</summary>
    public static Vector3Curve Polyline(params (float Time, Vector3 Value)[] points)
    {
        // A null array is rejected here, while an empty one passes on as three empty arrays for
        // AnimationCurve.Polyline to handle.
        ArgumentNullException.ThrowIfNull(points);
        var x = new Vector2[points.Length];
        var y = new Vector2[points.Length];
        var z = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // Each axis point carries time in X and the value in Y: a point at time 1 with value
            // (4, 5, 6) becomes (1, 4), (1, 5) and (1, 6).
            x[i] = new Vector2(points[i].Time, points[i].Value.X);
            y[i] = new Vector2(points[i].Time, points[i].Value.Y);
            z[i] = new Vector2(points[i].Time, points[i].Value.Z);
        }

        return new Vector3Curve(AnimationCurve.Polyline(x), AnimationCurve.Polyline(y), AnimationCurve.Polyline(z));
    }

    public Vector3 Evaluate(float time) => new(X.Evaluate(time), Y.Evaluate(time), Z.Evaluate(time));
}
