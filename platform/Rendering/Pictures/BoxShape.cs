/*
 * Measures the signed distance to a rounded, turned rectangle by turning the point into the box's
 * own axes, with the sine and cosine worked out once in the constructor. The bounds reach half the
 * diagonal each way, so they hold at any rotation.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>A rectangle with rounded corners, turned by <c>rotationDegrees</c> about its centre.</summary>
public sealed class BoxShape : PictureShape
{
    private readonly Vector2 _center;
    private readonly Vector2 _halfSize;
    private readonly float _cornerRadius;
    private readonly float _cos;
    private readonly float _sin;

    public BoxShape(Vector2 center, Vector2 halfSize, float cornerRadius = 0f, float rotationDegrees = 0f)
        : base(center - new Vector2(halfSize.Length()), center + new Vector2(halfSize.Length()))
    {
        _center = center;
        _halfSize = halfSize;
        _cornerRadius = Math.Clamp(cornerRadius, 0f, MathF.Min(halfSize.X, halfSize.Y));
        var radians = rotationDegrees * (MathF.PI / 180f);
        _cos = MathF.Cos(radians);
        _sin = MathF.Sin(radians);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var offset = point - _center;
        // Turns the offset back by the box's rotation.
        var local = new Vector2((offset.X * _cos) + (offset.Y * _sin), (-offset.X * _sin) + (offset.Y * _cos));
        // Measured from the box shrunk by the corner radius: half-size 48 with radius 16 at local
        // (48, 0) gives q = (16, -32) and a distance of 16 + 0 - 16 = 0.
        var q = Vector2.Abs(local) - _halfSize + new Vector2(_cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _cornerRadius;
    }
}
