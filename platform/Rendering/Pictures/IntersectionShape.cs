using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>Where all the shapes overlap: a band clipped to a flag's rounded cloth, a stripe kept inside a card.</summary>
public sealed class IntersectionShape : PictureShape
{
    private readonly PictureShape[] _parts;

    public IntersectionShape(params PictureShape[] parts)
        : base(Bound(parts, min: true), Bound(parts, min: false))
    {
        _parts = [.. parts];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var distance = float.MinValue;
        foreach (var part in _parts)
        {
            distance = MathF.Max(distance, part.Distance(point));
        }

        return distance;
    }

    // The overlap lies inside every part's bounds: the largest minimum and the smallest maximum.
    private static Vector2 Bound(PictureShape[] parts, bool min)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length == 0)
        {
            throw new ArgumentException("An intersection needs at least one shape.", nameof(parts));
        }

        var bound = min ? parts[0].Min : parts[0].Max;
        foreach (var part in parts)
        {
            bound = min ? Vector2.Max(bound, part.Min) : Vector2.Min(bound, part.Max);
        }

        return bound;
    }
}
