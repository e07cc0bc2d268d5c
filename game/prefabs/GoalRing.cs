using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// A glowing ring on the floor round a goal that is small on screen (the phone a plug travels to), throbbing
/// gently so the eye finds it at a glance.
/// </summary>
public static class GoalRing
{
    public const string NAME = "Goal Ring";

    public static GameObject Create(Scene scene, Vector3 floorCentre, float radius)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Above the rugs, which lie a few hundredths thick on the floor.
        var root = Anchors.Root(scene, NAME, floorCentre + new Vector3(0f, 0.1f, 0f));
        var mesh = new MeshBuilder()
            .Lathe([new Vector2(radius, 0f), new Vector2(radius * 0.82f, 0f)], Vector3.Zero, 40, Palette.BatteryFull, MeshShading.Flat)
            .ToMesh(NAME);
        var glow = new Material(NAME, Color.White) { EmissionColor = Palette.BatteryFull * 0.35f, Specular = 0f };
        ModelObjects.Create(scene, "Ring", mesh, root, material: glow);

        var clip = new AnimationClip("goal throb", loop: true)
            .AddScaleTrack(string.Empty, Vector3Curve.Polyline((0f, Vector3.One), (0.6f, new Vector3(1.12f, 1f, 1.12f)), (1.2f, Vector3.One)));
        var controller = new AnimatorController(NAME);
        controller.AddState("Idle", clip);
        root.GameObject.AddComponent<Animator>().Controller = controller;
        return root.GameObject;
    }
}
