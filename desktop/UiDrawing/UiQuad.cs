using System.Numerics;
using LastPercent.Desktop.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Desktop.UiDrawing;

/// <summary>
/// Where a UI element's rectangle lies in the window: its top-left corner in window pixels (origin top-left, y
/// down), its size in pixels and its turn (degrees, clockwise on screen). Things inside it are drawn in its local
/// space: x right and y down from the top-left corner.
/// </summary>
public readonly record struct UiQuad(Vector2 TopLeft, float Width, float Height, float RotationDegrees)
{
    private const float STRAIGHT_DEGREES = 0.01f;

    /// <summary>True when the rectangle is turned, so that it must be drawn through a rotated frame.</summary>
    public bool IsRotated => MathF.Abs(RotationDegrees) > STRAIGHT_DEGREES;

    public bool IsEmpty => !(Width > 0f) || !(Height > 0f);

    /// <summary>
    /// The rectangle from an element's world corners under a screen canvas (bottom-left, top-left, top-right,
    /// bottom-right, in runtime screen pixels with y up) drawn into <paramref name="viewport"/>.
    /// </summary>
    public static UiQuad FromCorners(ReadOnlySpan<Vector3> corners, Viewport viewport)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        return FromCorners(corners[0], corners[1], corners[2], viewport);
    }

    /// <summary>The rectangle of an element's <see cref="UiGeometry"/> under a screen canvas, drawn into <paramref name="viewport"/>.</summary>
    public static UiQuad FromGeometry(in UiGeometry geometry, Viewport viewport) =>
        FromCorners(geometry.BottomLeft, geometry.TopLeft, geometry.TopRight, viewport);

    private static UiQuad FromCorners(Vector3 bottomLeftCorner, Vector3 topLeftCorner, Vector3 topRightCorner, Viewport viewport)
    {
        var topLeft = viewport.ScreenToWindow(new Vector2(topLeftCorner.X, topLeftCorner.Y));
        var topRight = viewport.ScreenToWindow(new Vector2(topRightCorner.X, topRightCorner.Y));
        var bottomLeft = viewport.ScreenToWindow(new Vector2(bottomLeftCorner.X, bottomLeftCorner.Y));
        var right = topRight - topLeft;
        var down = bottomLeft - topLeft;
        var rotation = right.LengthSquared() > 0f ? MathF.Atan2(right.Y, right.X) * (180f / MathF.PI) : 0f;
        return new UiQuad(topLeft, right.Length(), down.Length(), rotation);
    }

    /// <summary>A point of the local space (x right, y down from the top-left corner) in window pixels.</summary>
    public Vector2 ToWindow(Vector2 local)
    {
        if (!IsRotated)
        {
            return TopLeft + local;
        }

        var radians = RotationDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return TopLeft + new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
    }
}
