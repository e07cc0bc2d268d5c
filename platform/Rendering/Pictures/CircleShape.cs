/*
 * Gives a disc's signed distance as the distance to the centre less the radius, so it runs from
 * -radius at the centre through zero on the rim.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

public sealed class CircleShape : PictureShape
{
    private readonly Vector2 _center;
    private readonly float _radius;

    public CircleShape(Vector2 center, float radius)
        : base(center - new Vector2(radius), center + new Vector2(radius))
    {
        _center = center;
        _radius = radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => Vector2.Distance(point, _center) - _radius;
}
