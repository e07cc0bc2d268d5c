using System.Numerics;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// A filled shape of an icon as a signed distance (negative inside) in design units, so that its edge can be drawn
/// with exact anti-aliasing at any icon size. <see cref="Min"/> and <see cref="Max"/> bound the inside.
/// </summary>
public abstract class PictureShape
{
    protected PictureShape(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public abstract float Distance(Vector2 point);
}
