using System.Numerics;

namespace LastPercent.Engine.Paths;

/// <summary>Normals along a polyline: a fixed up projected off the path, or a rotation-minimising frame.</summary>
internal static class PathNormals
{
    public static Vector3[] Compute(Vector3[] points, Vector3[] tangents, float[] distances, bool closed, Vector3? up)
    {
        var normals = new Vector3[points.Length];
        if (up is { } fixedUp)
        {
            var reference = Vector3.Normalize(fixedUp);
            for (var i = 0; i < points.Length; i++)
            {
                var projected = Project(reference, tangents[i]);
                normals[i] = projected != Vector3.Zero ? projected : i > 0 ? Project(normals[i - 1], tangents[i]) : Perpendicular(tangents[i]);
            }

            return normals;
        }

        normals[0] = Project(Vector3.UnitY, tangents[0]);
        if (normals[0] == Vector3.Zero)
        {
            // A path that starts straight up or down: take the side facing a camera looking along +Z.
            normals[0] = Project(Vectors.Back, tangents[0]);
        }

        for (var i = 0; i < points.Length - 1; i++)
        {
            normals[i + 1] = Transport(points[i], points[i + 1], tangents[i], tangents[i + 1], normals[i]);
        }

        if (closed && points.Length > 2)
        {
            SpreadClosingTwist(normals, tangents, distances);
        }

        return normals;
    }

    /// <summary>Carries a normal to the next vertex with the double-reflection rule (Wang et al. 2008).</summary>
    private static Vector3 Transport(Vector3 x0, Vector3 x1, Vector3 t0, Vector3 t1, Vector3 r0)
    {
        var v1 = x1 - x0;
        var c1 = Vector3.Dot(v1, v1);
        if (c1 < 1e-12f)
        {
            return r0;
        }

        var rL = r0 - (2f / c1 * Vector3.Dot(v1, r0) * v1);
        var tL = t0 - (2f / c1 * Vector3.Dot(v1, t0) * v1);
        var v2 = t1 - tL;
        var c2 = Vector3.Dot(v2, v2);
        var r1 = c2 < 1e-12f ? rL : rL - (2f / c2 * Vector3.Dot(v2, rL) * v2);
        var projected = Project(r1, t1);
        return projected == Vector3.Zero ? r0 : projected;
    }

    /// <summary>The carried normal comes back twisted against the start; turn each vertex back by its share of the angle.</summary>
    private static void SpreadClosingTwist(Vector3[] normals, Vector3[] tangents, float[] distances)
    {
        var last = normals.Length - 1;
        var start = normals[0];
        var end = normals[last];
        var angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(end, start), tangents[0]), Vector3.Dot(end, start));
        var length = distances[last];
        if (MathF.Abs(angle) < 1e-6f || !(length > 0f))
        {
            normals[last] = start;
            return;
        }

        for (var i = 1; i < last; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(tangents[i], angle * distances[i] / length);
            normals[i] = Vectors.NormalizedOrZero(Vector3.Transform(normals[i], turn));
        }

        normals[last] = start;
    }

    private static Vector3 Project(Vector3 v, Vector3 tangent) => Vectors.NormalizedOrZero(v - (tangent * Vector3.Dot(v, tangent)));

    private static Vector3 Perpendicular(Vector3 tangent)
    {
        var side = MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vectors.Back;
        return Project(side, tangent);
    }
}
