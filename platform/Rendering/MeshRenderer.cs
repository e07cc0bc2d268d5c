namespace LastPercent.Engine.Rendering;

/// <summary>Draws a <see cref="Rendering.Mesh"/> at its object's pose, submesh i with material i.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The world-space box around the mesh at the object's current pose; a point at the object without a mesh.</summary>
    public Bounds WorldBounds => Mesh is { } mesh
        ? mesh.Bounds.Transform(Transform.LocalToWorldMatrix)
        : new Bounds(Transform.Position, System.Numerics.Vector3.Zero);

    private protected override void Register(RenderRegistry registry) => registry.MeshRenderers.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.MeshRenderers.Remove(this);
}
