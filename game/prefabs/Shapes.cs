using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>Pieces for prefab and scene builders: root objects, marker points and meshes drawn in their vertex colours.</summary>
public static class Shapes
{
    /// <summary>A mesh built with vertex colours, drawn with a white material so the colours show as built.</summary>
    public static GameObject Model(Transform parent, string name, MeshBuilder mesh, Vector3 localPosition, float specular = 0.15f)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        return parent.AddChild(name, model =>
        {
            model.Transform.LocalPosition = localPosition;
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh.ToMesh(name);
            renderer.Material = new Material(name, Color.White) { Specular = specular };
        });
    }

    /// <summary>An empty marker object (a seat, a checkpoint, an end point).</summary>
    public static Transform Point(Transform parent, string name, Vector3 localPosition)
    {
        return parent.AddChild(name, point => point.Transform.LocalPosition = localPosition).Transform;
    }

    /// <summary>An empty root object of a scene at <paramref name="position"/>, turned <paramref name="yawDegrees"/> about up.</summary>
    public static Transform Root(Scene scene, string name, Vector3 position, float yawDegrees = 0f)
    {
        ArgumentNullException.ThrowIfNull(scene);
        using (scene.Runtime.BeginConstruction())
        {
            var root = scene.CreateObject(name);
            root.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, yawDegrees, 0f));
            return root.Transform;
        }
    }
}
