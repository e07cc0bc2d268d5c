using System.Numerics;

namespace LastPercent.Engine.Paths;

/// <summary>
/// A path sampled into a polyline, answered by distance along it: point, direction, normal and rotation at a
/// distance, and the distance closest to a point. Built from control points in the space of an owner
/// transform (or in world space without one); every answer is in world space and follows the owner as it
/// moves, turns or scales. Rotations look along the path with the path's normal as up (left-handed, Y up).
/// Queries allocate nothing.
/// </summary>
public sealed class VertexPath
{
    private readonly Transform? _owner;
    private readonly Vector3[] _localPoints;
    private readonly Vector3[] _localNormals;
    private readonly Vector3[] _points;
    private readonly Vector3[] _tangents;
    private readonly Vector3[] _normals;
    private readonly float[] _distances;
    private int _seenPose = -1;
    private float _length;

    /// <param name="controlPoints">At least two points (three for a closed path), in the owner's local space.</param>
    /// <param name="closed">Whether the path runs from its last point back to its first.</param>
    /// <param name="smoothing">How the path runs between the points.</param>
    /// <param name="spacing">The largest distance between two sampled vertices of a smoothed path.</param>
    /// <param name="owner">The transform whose space the points are in; null for world space.</param>
    /// <param name="up">
    /// A fixed up direction for the normals (projected off the path's direction). Without it the normals start
    /// from world up and are carried along with the least twist (a closed path spreads its leftover twist evenly).
    /// </param>
    public VertexPath(IReadOnlyList<Vector3> controlPoints, bool closed = false, PathSmoothing smoothing = PathSmoothing.CatmullRom, float spacing = 0.1f, Transform? owner = null, Vector3? up = null)
    {
        ArgumentNullException.ThrowIfNull(controlPoints);
        Validate(controlPoints, closed, smoothing, spacing, up);
        IsClosed = closed;
        Smoothing = smoothing;
        _owner = owner;

        var samples = PathSampler.Sample(controlPoints, closed, smoothing, spacing);
        if (closed && samples.Count > 1 && samples[^1] != samples[0])
        {
            samples.Add(samples[0]);
        }

        _localPoints = [.. samples];
        var localTangents = new Vector3[_localPoints.Length];
        var localDistances = new float[_localPoints.Length];
        Measure(_localPoints, localDistances, localTangents, closed);
        _localNormals = PathNormals.Compute(_localPoints, localTangents, localDistances, closed, up);

        if (owner is null)
        {
            _points = _localPoints;
            _tangents = localTangents;
            _normals = _localNormals;
            _distances = localDistances;
            _length = localDistances[^1];
        }
        else
        {
            _points = new Vector3[_localPoints.Length];
            _tangents = new Vector3[_localPoints.Length];
            _normals = new Vector3[_localPoints.Length];
            _distances = new float[_localPoints.Length];
        }
    }

    public bool IsClosed { get; }

    public PathSmoothing Smoothing { get; }

    /// <summary>The transform the path belongs to, or null for a path in world space.</summary>
    public Transform? Owner => _owner;

    /// <summary>Length in world units.</summary>
    public float Length
    {
        get
        {
            Refresh();
            return _length;
        }
    }

    /// <summary>Vertices of the polyline; a closed path's last vertex repeats its first.</summary>
    public int PointCount => _points.Length;

    public Vector3 GetPoint(int index)
    {
        Refresh();
        return _points[index];
    }

    public Vector3 GetTangent(int index)
    {
        Refresh();
        return _tangents[index];
    }

    public Vector3 GetNormal(int index)
    {
        Refresh();
        return _normals[index];
    }

    /// <summary>Distance along the path of vertex <paramref name="index"/>.</summary>
    public float GetDistance(int index)
    {
        Refresh();
        return _distances[index];
    }

    /// <summary>Maps any distance into [0, Length] as the instruction says.</summary>
    public float WrapDistance(float distance, EndOfPathInstruction endOfPath = EndOfPathInstruction.Loop)
    {
        var length = Length;
        if (!(length > 0f) || !float.IsFinite(distance))
        {
            return 0f;
        }

        return endOfPath switch
        {
            EndOfPathInstruction.Loop => Mathf.Repeat(distance, length),
            EndOfPathInstruction.Reverse => Mathf.PingPong(distance, length),
            _ => Mathf.Clamp(distance, 0f, length),
        };
    }

    public Vector3 GetPointAtDistance(float distance, EndOfPathInstruction endOfPath = EndOfPathInstruction.Loop)
    {
        var (i, t) = Locate(WrapDistance(distance, endOfPath));
        return t <= 0f ? _points[i] : Vector3.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>The point at a fraction of the length (0 = start, 1 = end).</summary>
    public Vector3 GetPointAtTime(float t, EndOfPathInstruction endOfPath = EndOfPathInstruction.Loop) =>
        GetPointAtDistance(t * Length, endOfPath);

    /// <summary>The unit direction of travel at a distance.</summary>
    public Vector3 GetDirectionAtDistance(float distance, EndOfPathInstruction endOfPath = EndOfPathInstruction.Loop)
    {
        var (i, t) = Locate(WrapDistance(distance, endOfPath));
        return t <= 0f ? _tangents[i] : Blend(_tangents[i], _tangents[i + 1], t);
    }

    public Vector3 GetNormalAtDistance(float distance, EndOfPathInstruction endOfPath = EndOfPathInstruction.Loop)
    {
        var (i, t) = Locate(WrapDistance(distance, endOfPath));
        return t <= 0f ? _normals[i] : Blend(_normals[i], _normals[i + 1], t);
    }

    /// <summary>Looks along the path (forward) with the path's normal as up.</summary>
    public Quaternion GetRotationAtDistance(float distance, EndOfPathInstruction endOfPath = EndOfPathInstruction.Loop)
    {
        var (i, t) = Locate(WrapDistance(distance, endOfPath));
        var forward = t <= 0f ? _tangents[i] : Blend(_tangents[i], _tangents[i + 1], t);
        var up = t <= 0f ? _normals[i] : Blend(_normals[i], _normals[i + 1], t);
        return Rotations.LookRotation(forward, up);
    }

    /// <summary>The distance along the path of the path point nearest to <paramref name="worldPoint"/>.</summary>
    public float GetClosestDistanceAlongPath(Vector3 worldPoint)
    {
        Refresh();
        if (_points.Length == 1)
        {
            return 0f;
        }

        var best = float.MaxValue;
        var bestDistance = 0f;
        for (var i = 0; i < _points.Length - 1; i++)
        {
            var a = _points[i];
            var segment = _points[i + 1] - a;
            var lengthSquared = segment.LengthSquared();
            var t = lengthSquared > 0f ? Mathf.Clamp01(Vector3.Dot(worldPoint - a, segment) / lengthSquared) : 0f;
            var squared = Vector3.DistanceSquared(worldPoint, a + (segment * t));
            if (squared < best)
            {
                best = squared;
                bestDistance = _distances[i] + ((_distances[i + 1] - _distances[i]) * t);
            }
        }

        return bestDistance;
    }

    public Vector3 GetClosestPointOnPath(Vector3 worldPoint) =>
        GetPointAtDistance(GetClosestDistanceAlongPath(worldPoint), EndOfPathInstruction.Stop);

    private static void Validate(IReadOnlyList<Vector3> points, bool closed, PathSmoothing smoothing, float spacing, Vector3? up)
    {
        var needed = closed ? 3 : 2;
        if (points.Count < needed)
        {
            throw new ArgumentException($"A{(closed ? " closed" : "n open")} path needs at least {needed} control points, not {points.Count}.", nameof(points));
        }

        foreach (var point in points)
        {
            if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
            {
                throw new ArgumentException($"The control point {point} is not finite.", nameof(points));
            }
        }

        if (smoothing == PathSmoothing.Bezier && (closed ? points.Count % 3 != 0 : points.Count % 3 != 1))
        {
            throw new ArgumentException(
                $"A{(closed ? " closed" : "n open")} Bezier path has {(closed ? "3k" : "3k + 1")} points (anchors with two handles between), not {points.Count}.", nameof(points));
        }

        if (!float.IsFinite(spacing) || spacing <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "The vertex spacing must be a positive distance.");
        }

        if (up is { } u && (!float.IsFinite(u.LengthSquared()) || u.LengthSquared() < 1e-12f))
        {
            throw new ArgumentException("The up direction must be a finite, non-zero vector.", nameof(up));
        }
    }

    /// <summary>Cumulative distances and unit tangents (central differences; wrapped for a closed path).</summary>
    private static void Measure(Vector3[] points, float[] distances, Vector3[] tangents, bool closed)
    {
        var n = points.Length;
        distances[0] = 0f;
        for (var i = 1; i < n; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }

        if (n == 1)
        {
            tangents[0] = Vectors.Forward;
            return;
        }

        for (var i = 0; i < n; i++)
        {
            Vector3 before, after;
            if (closed && (i == 0 || i == n - 1))
            {
                // The first and last vertices are the same point of a closed path.
                before = points[n - 2];
                after = points[1];
            }
            else
            {
                before = points[Math.Max(i - 1, 0)];
                after = points[Math.Min(i + 1, n - 1)];
            }

            var direction = Vectors.NormalizedOrZero(after - before);
            tangents[i] = direction == Vector3.Zero ? (i > 0 ? tangents[i - 1] : Vectors.NormalizedOrZero(points[1] - points[0])) : direction;
        }
    }

    private static Vector3 Blend(Vector3 a, Vector3 b, float t)
    {
        var blended = Vectors.NormalizedOrZero(Vector3.Lerp(a, b, t));
        return blended == Vector3.Zero ? a : blended;
    }

    /// <summary>The segment holding a distance in [0, Length] and the fraction along it.</summary>
    private (int Index, float T) Locate(float distance)
    {
        Refresh();
        var distances = _distances;
        var last = distances.Length - 1;
        if (last == 0 || distance <= 0f)
        {
            return (0, 0f);
        }

        if (distance >= distances[last])
        {
            return (last, 0f);
        }

        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (distances[mid] <= distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = distances[lo + 1] - distances[lo];
        return (lo, span > 0f ? (distance - distances[lo]) / span : 0f);
    }

    /// <summary>Brings the world copy up to date when the owner's pose changed.</summary>
    private void Refresh()
    {
        if (_owner is null || _owner.PoseVersion == _seenPose)
        {
            return;
        }

        var matrix = _owner.LocalToWorldMatrix;
        var rotation = _owner.Rotation;
        for (var i = 0; i < _points.Length; i++)
        {
            _points[i] = Vector3.Transform(_localPoints[i], matrix);
        }

        Measure(_points, _distances, _tangents, IsClosed);
        for (var i = 0; i < _normals.Length; i++)
        {
            // A non-uniform scale bends the normals off the new tangents: straighten them again.
            var normal = Vector3.Transform(_localNormals[i], rotation);
            var straightened = Vectors.NormalizedOrZero(normal - (_tangents[i] * Vector3.Dot(normal, _tangents[i])));
            _normals[i] = straightened == Vector3.Zero ? (i > 0 ? _normals[i - 1] : normal) : straightened;
        }

        _length = _distances[^1];
        _seenPose = _owner.PoseVersion;
    }
}
