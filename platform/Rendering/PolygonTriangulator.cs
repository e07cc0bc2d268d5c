/*
 * Turns an outline into index triples by repeatedly cutting off a corner whose triangle holds no
 * other corner. Triangulate first has CheckSimple refuse crossing edges, then works on a shrinking
 * list of indices, asking IsEar about the corners in turn. The points themselves are neither
 * copied nor changed. Counter-clockwise order is a precondition that Triangulate does not measure;
 * SignedArea gives callers the sign to check.
 */
using System.Numerics;

namespace LastPercent.Engine.Rendering;

/// <summary>
/// Cuts a simple polygon (convex or not, no holes, counter-clockwise) into triangles by clipping ears, the way a
/// cap of an extruded outline is filled.
/// </summary>
internal static class PolygonTriangulator
{
    /// <summary>Signed area: positive when the points run counter-clockwise (x right, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        // The modulo below closes the outline. For the unit square from (0, 0) counter-clockwise
        // the terms are 0, 1, 1 and 0, giving area 1.
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        return area * 0.5f;
    }

    /// <summary>Triangles as index triples into <paramref name="points"/>, each counter-clockwise.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        CheckSimple(points);
        var remaining = new List<int>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            remaining.Add(i);
        }

        // n corners give n - 2 triangles, so five corners need 9 indices.
        var triangles = new List<int>((points.Count - 2) * 3);
        var guard = points.Count * points.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var prev = remaining[(i + remaining.Count - 1) % remaining.Count];
                var current = remaining[i];
                var next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, prev, current, next))
                {
                    continue;
                }

                triangles.Add(prev);
                triangles.Add(current);
                triangles.Add(next);
                // Removal shifts the later positions, so the scan starts over with the shortened
                // list.
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            if (!clipped)
            {
                // Also reached by four or more points on one line, or by such a convex outline
                // given clockwise, since no corner of these turns left.
                throw new ArgumentException("The outline crosses itself; it cannot be filled.", nameof(points));
            }
        }

        if (remaining.Count == 3)
        {
            triangles.AddRange(remaining);
        }

        return triangles;
    }

    /// <summary>Refuses an outline two of whose edges that are not neighbours cross.</summary>
    private static void CheckSimple(IReadOnlyList<Vector2> points)
    {
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            // Starts two on, because neighbouring edges share a corner.
            for (var j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1)
                {
                    continue; // the closing edge neighbours the first
                }

                if (SegmentsMeet(points[i], points[(i + 1) % n], points[j], points[(j + 1) % n]))
                {
                    throw new ArgumentException($"The outline crosses itself (edges {i} and {j}); it cannot be filled.", nameof(points));
                }
            }
        }
    }

    private static bool SegmentsMeet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(b - a, c - a), d2 = Cross(b - a, d - a), d3 = Cross(d - c, a - c), d4 = Cross(d - c, b - c);
        // Each edge must have the other's ends strictly on opposite sides, so touching or
        // collinear edges do not count as crossing.
        return ((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f));
    }

    private static bool IsEar(IReadOnlyList<Vector2> points, List<int> remaining, int prev, int current, int next)
    {
        Vector2 a = points[prev], b = points[current], c = points[next];
        if (Cross(b - a, c - b) <= 1e-9f)
        {
            return false; // reflex or straight corner
        }

        foreach (var other in remaining)
        {
            // Inside counts the border, so a repeated position equal to a corner of the triangle
            // would block the cut if it were not skipped.
            if (other != prev && other != current && other != next && points[other] != a && points[other] != b && points[other] != c
                && Inside(points[other], a, b, c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Holds only for a, b, c counter-clockwise, which the turn test in IsEar has already ensured.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
