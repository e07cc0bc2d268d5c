using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>Drawn pieces for prefab and scene builders: primitives and low-poly meshes, with or without a box collider.</summary>
public static class Shapes
{
    /// <summary>A unit primitive scaled to <paramref name="size"/> under <paramref name="parent"/>.</summary>
    public static GameObject Primitive(Transform parent, string name, PrimitiveType type, Vector3 localPosition, Vector3 size, Color color, float specular = 0.15f)
    {
        return parent.AddChild(name, shape =>
        {
            shape.Transform.LocalPosition = localPosition;
            shape.Transform.LocalScale = size;
            var renderer = shape.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Primitive(type);
            renderer.Material = new Material(name, color) { Specular = specular };
        });
    }

    /// <summary>A box that also blocks: its collider matches its drawn size.</summary>
    public static GameObject SolidBox(Transform parent, string name, Vector3 localPosition, Vector3 size, Color color)
    {
        var box = Primitive(parent, name, PrimitiveType.Cube, localPosition, size, color);
        box.AddComponent<BoxCollider>();
        return box;
    }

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
