namespace LastPercent.Engine.Rendering;

/// <summary>How a <see cref="MeshBuilder"/> shape is lit across its faces.</summary>
public enum MeshShading
{
    /// <summary>Every face has its own normal: the faceted low-poly look.</summary>
    Flat,

    /// <summary>Normals follow the curved surface, so its faces blend into each other.</summary>
    Smooth,
}
