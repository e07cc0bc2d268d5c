/*
 * Merges shapes by taking the smallest of their signed distances, so an edge of one part that lies
 * inside another no longer reads as zero.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>Several shapes as one, so that one outline runs around all of them.</summary>
public sealed class UnionShape : PictureShape
{
    private readonly PictureShape[] _parts;

    public UnionShape(params PictureShape[] parts)
        : base(Bound(parts, min: true), Bound(parts, min: false))
    {
        // Copies the array but not the shapes; an empty one was already refused by Bound, so
        // Distance has a part to measure.
        _parts = [.. parts];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var distance = float.MaxValue;
        foreach (var part in _parts)
        {
            // Inside an overlap this is the depth in the part that holds the point deepest: -1 and
            // -3 give -3.
            distance = MathF.Min(distance, part.Distance(point));
        }

        return distance;
    }

    private static Vector2 Bound(PictureShape[] parts, bool min)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length == 0)
        {
            throw new ArgumentException("A union needs at least one shape.", nameof(parts));
        }

        var bound = min ? parts[0].Min : parts[0].Max;
        foreach (var part in parts)
        {
            bound = min ? Vector2.Min(bound, part.Min) : Vector2.Max(bound, part.Max);
        }

        return bound;
    }
}
