using System.Numerics;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>How view space maps to a mesh picture's samples: scaled about the parts' centre, y turned downwards.</summary>
internal readonly record struct MeshPictureFit(Matrix4x4 View, float Scale, Vector2 Center, Vector2 SampleCenter)
{
    /// <summary>Sample column, sample row (down) and depth (smaller is nearer) of a view-space point.</summary>
    public Vector3 ToSamples(Vector3 view) =>
        new(SampleCenter.X + ((view.X - Center.X) * Scale), SampleCenter.Y - ((view.Y - Center.Y) * Scale), view.Z);
}
