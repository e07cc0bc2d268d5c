using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;

namespace LastPercent.Game.Prefabs;

/// <summary>The empty objects prefab and scene builders hang things on: posed roots of a scene and marker points under them.</summary>
public static class Anchors
{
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
