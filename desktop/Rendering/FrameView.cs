using System.Numerics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Desktop.Rendering;

/// <summary>What the passes of one frame need to know about the camera, in both spaces.</summary>
public readonly struct FrameView
{
    public FrameView(Camera camera)
    {
        var transform = camera.Transform;
        Position = transform.Position;
        Forward = transform.Forward;
        var rotation = SpaceConversion.ToGl(transform.Rotation);
        GlPosition = SpaceConversion.ToGl(Position);
        GlRight = Vector3.Transform(Vector3.UnitX, rotation);
        GlUp = Vector3.Transform(Vector3.UnitY, rotation);
    }

    /// <summary>The eye in the game's space.</summary>
    public Vector3 Position { get; }

    /// <summary>The viewing direction in the game's space.</summary>
    public Vector3 Forward { get; }

    public Vector3 GlPosition { get; }

    /// <summary>The screen's right, in OpenGL's space.</summary>
    public Vector3 GlRight { get; }

    /// <summary>The screen's up, in OpenGL's space.</summary>
    public Vector3 GlUp { get; }

    /// <summary>Distance along the viewing direction of a point in the game's space.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);
}
