/*
 * Turns control points into the vertex list that VertexPath measures and queries. Straight paths
 * keep their points as they are; the two curve kinds walk segment by segment, let Steps choose a
 * step count from a rough length, and evaluate the curve at even parameter values. Apart from a
 * curve's first vertex, each one passes through AddDistinct, which drops it if it coincides with
 * the vertex before. No state is shared; VertexPath validates the points and spacing beforehand.
 */
using System.Numerics;

namespace LastPercent.Engine.Paths;

/// <summary>Turns control points into a polyline dense enough that no two neighbours are more than a spacing apart.</summary>
internal static class PathSampler
{
    private const float KNOT_EPSILON = 1e-4f;
    private const int COARSE_STEPS = 16;

    /// <summary>The polyline; a closed path ends with a copy of its first point.</summary>
    public static List<Vector3> Sample(IReadOnlyList<Vector3> controlPoints, bool closed, PathSmoothing smoothing, float spacing)
    {
        var result = new List<Vector3>();
        switch (smoothing)
        {
            case PathSmoothing.None:
                foreach (var point in controlPoints)
                {
                    AddDistinct(result, point);
                }

                if (closed)
                {
                    // Adds nothing when the last control point already lies on the first, so the
                    // closing vertex is not doubled.
                    AddDistinct(result, controlPoints[0]);
                }

                break;
            case PathSmoothing.CatmullRom:
                SampleCatmullRom(Distinct(controlPoints, closed), closed, spacing, result);
                break;
            case PathSmoothing.Bezier:
                // Bezier points go in unfiltered: dropping a handle that coincides with its anchor
                // would shift the grouping by threes.
                SampleBezier(controlPoints, closed, spacing, result);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(smoothing), smoothing, "Unknown path smoothing.");
        }

        return result;
    }

    private static void SampleCatmullRom(List<Vector3> points, bool closed, float spacing, List<Vector3> result)
    {
        var count = points.Count;
        var segments = closed ? count : count - 1;
        result.Add(points[0]);
        for (var s = 0; s < segments; s++)
        {
            var p1 = points[s];
            var p2 = points[(s + 1) % count];
            // An open path has no neighbour beyond its ends, so one is mirrored: p1 = 0 and p2 = 1
            // give p0 = -1. A closed path wraps round instead.
            var p0 = s > 0 || closed ? points[(s - 1 + count) % count] : (2f * p1) - p2;
            var p3 = s + 2 < count || closed ? points[(s + 2) % count] : (2f * p2) - p1;
            var steps = Steps(u => CatmullRom(p0, p1, p2, p3, u), spacing);
            for (var i = 1; i <= steps; i++)
            {
                // The last step stores the control point itself, so rounding cannot move the curve
                // off it.
                AddDistinct(result, i == steps ? p2 : CatmullRom(p0, p1, p2, p3, i / (float)steps));
            }
        }
    }

    private static void SampleBezier(IReadOnlyList<Vector3> points, bool closed, float spacing, List<Vector3> result)
    {
        var count = points.Count;
        var segments = closed ? count / 3 : (count - 1) / 3;
        result.Add(points[0]);
        for (var s = 0; s < segments; s++)
        {
            var a = points[3 * s];
            var b = points[(3 * s) + 1];
            var c = points[(3 * s) + 2];
            // The modulo closes the loop: with six points, segment 1 uses 3, 4, 5 and then 0.
            var d = points[((3 * s) + 3) % count];
            var steps = Steps(u => Bezier(a, b, c, d, u), spacing);
            for (var i = 1; i <= steps; i++)
            {
                AddDistinct(result, i == steps ? d : Bezier(a, b, c, d, i / (float)steps));
            }
        }
    }

    /// <summary>Sub-steps for one segment, from a coarse estimate of its length.</summary>
    private static int Steps(Func<float, Vector3> curve, float spacing)
    {
        var length = 0f;
        var previous = curve(0f);
        for (var i = 1; i <= COARSE_STEPS; i++)
        {
            var next = curve(i / (float)COARSE_STEPS);
            length += Vector3.Distance(previous, next);
            previous = next;
        }

        // Length 2.5 at spacing 1 gives 3 steps. The minimum of 1 still emits the end of a
        // zero-length segment; the maximum bounds the vertex count.
        return Math.Clamp((int)MathF.Ceiling(length / spacing), 1, 100_000);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        // Centripetal parametrisation (alpha = 0.5), Barry and Goldman's pyramid.
        var t0 = 0f;
        var t1 = t0 + Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        // Maps u from 0..1 onto t1..t2, the stretch where the curve runs from p1 to p2; p0 and p3
        // only shape it.
        var t = t1 + ((t2 - t1) * u);
        var a1 = (((t1 - t) / (t1 - t0)) * p0) + (((t - t0) / (t1 - t0)) * p1);
        var a2 = (((t2 - t) / (t2 - t1)) * p1) + (((t - t1) / (t2 - t1)) * p2);
        var a3 = (((t3 - t) / (t3 - t2)) * p2) + (((t - t2) / (t3 - t2)) * p3);
        var b1 = (((t2 - t) / (t2 - t0)) * a1) + (((t - t0) / (t2 - t0)) * a2);
        var b2 = (((t3 - t) / (t3 - t1)) * a2) + (((t - t1) / (t3 - t1)) * a3);
        return (((t2 - t) / (t2 - t1)) * b1) + (((t - t1) / (t2 - t1)) * b2);
    }

    /// <summary>
    /// Square root of the distance, so points 4 apart get an interval of 2. The floor matters
    /// because CatmullRom divides by these intervals.
    /// </summary>
    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), KNOT_EPSILON);

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1f - t;
        return (u * u * u * a) + (3f * u * u * t * b) + (3f * u * t * t * c) + (t * t * t * d);
    }

    private static List<Vector3> Distinct(IReadOnlyList<Vector3> points, bool closed)
    {
        var distinct = new List<Vector3>(points.Count);
        foreach (var point in points)
        {
            AddDistinct(distinct, point);
        }

        // Closed input A, B, C, A becomes A, B, C, since the wrap in SampleCatmullRom returns to A
        // by itself.
        if (closed && distinct.Count > 1 && Vector3.DistanceSquared(distinct[0], distinct[^1]) < 1e-12f)
        {
            distinct.RemoveAt(distinct.Count - 1);
        }

        return distinct;
    }

    private static void AddDistinct(List<Vector3> points, Vector3 point)
    {
        // Squared threshold, so 1e-6 units. Only the last kept point is compared; a path may cross
        // an earlier point again.
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1], point) > 1e-12f)
        {
            points.Add(point);
        }
    }
}
