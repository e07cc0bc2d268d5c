/*
 * Measures how far a point lies from a circle line and subtracts half the band, so the hole counts
 * as outside just as the surroundings do.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>A band of <c>thickness</c> centred on the circle of <c>radius</c>.</summary>
public sealed class RingShape : PictureShape
{
    private readonly Vector2 _center;
    private readonly float _radius;
    private readonly float _halfThickness;

    public RingShape(Vector2 center, float radius, float thickness)
        : base(center - new Vector2(radius + (thickness * 0.5f)), center + new Vector2(radius + (thickness * 0.5f)))
    {
        _center = center;
        _radius = radius;
        _halfThickness = thickness * 0.5f;
    }

    /// <summary>
    /// With radius 10 and thickness 4, a point 10 from the centre gives -2, and the centre itself
    /// gives 8.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => MathF.Abs(Vector2.Distance(point, _center) - _radius) - _halfThickness;
}
