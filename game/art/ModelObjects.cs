using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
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

    /// <summary>
    /// Like <see cref="Create"/>, with the mesh kept in the runtime's <see cref="RenderAssets"/> under
    /// <paramref name="meshKey"/> and made by <paramref name="makeMesh"/> only the first time: ten chairs, one mesh.
    /// </summary>
    public static GameObject CreateShared(Scene scene, string name, string meshKey, Func<Mesh> makeMesh, Transform? parent = null, Vector3? localPosition = null, Quaternion? localRotation = null, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(makeMesh);
        var mesh = scene.Runtime.GetSystem<RenderAssets>().Mesh(meshKey, _ => makeMesh());
        return Create(scene, name, mesh, parent, localPosition, localRotation, material);
    }

    /// <summary>Adds a box collider that fits the object's mesh: a table top to land on, a wall to stop at.</summary>
    public static BoxCollider FitBoxCollider(GameObject model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var mesh = model.GetComponent<MeshRenderer>()?.Mesh ?? throw new InvalidOperationException($"'{model.Name}' draws no mesh to fit a collider to.");
        var collider = model.AddComponent<BoxCollider>();
        collider.Center = mesh.Bounds.Center;
        collider.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(0.01f));
        return collider;
    }
}
