using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Art;

/// <summary>Puts a model into a scene: an object that draws a mesh with a material, placed under an optional parent.</summary>
public static class ModelObjects
{
    /// <summary>
    /// Creates <paramref name="name"/> in <paramref name="scene"/> (under <paramref name="parent"/> when given) at the
    /// local pose given, drawing <paramref name="mesh"/> with <paramref name="material"/> (the runtime's shared painted one when
    /// omitted).
    /// </summary>
    public static GameObject Create(Scene scene, string name, Mesh mesh, Transform? parent = null, Vector3? localPosition = null, Quaternion? localRotation = null, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(mesh);
        var created = scene.CreateObject(name, parent);
        created.Transform.LocalPosition = localPosition ?? Vector3.Zero;
        created.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        var renderer = created.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? ModelMaterials.SharedPainted(scene.Runtime);
        return created;
    }
}
