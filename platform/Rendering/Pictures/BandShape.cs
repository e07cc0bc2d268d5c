/*
 * Turns the signed distance of another shape into that of a band along its edge, asking the
 * wrapped shape again for each point.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>The outline of another shape alone: a band <c>halfWidth</c> either side of its edge.</summary>
public sealed class BandShape : PictureShape
{
    private readonly PictureShape _shape;
    private readonly float _halfWidth;

    public BandShape(PictureShape shape, float halfWidth)
        : base(shape.Min - new Vector2(halfWidth), shape.Max + new Vector2(halfWidth))
    {
        ArgumentNullException.ThrowIfNull(shape);
        // The negated comparison also rejects NaN, which a plain halfWidth <= 0 would let through.
        if (!(halfWidth > 0f) || !float.IsFinite(halfWidth))
        {
            throw new ArgumentOutOfRangeException(nameof(halfWidth), halfWidth, "A band needs a positive width.");
        }

        _shape = shape;
        _halfWidth = halfWidth;
    }

    /// <summary>
    /// Taking the absolute value treats both sides alike: 3 inside the edge with half-width 5 gives
    /// 3 - 5 = -2, within the band.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => MathF.Abs(_shape.Distance(point)) - _halfWidth;
}
