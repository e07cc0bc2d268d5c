using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Platforms;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The pieces of the platform-ring rooms: the platforms, the hoop of each step they slide round, the bath of water
/// under the ring that takes a phone that falls, the cabinet the charger stands on and a bar that sweeps across the
/// lane between two steps.
/// </summary>
public static class RingProps
{
    /// <summary>A platform's footprint: across the lane, thickness, along the lane.</summary>
    public static Vector3 TileSize => new(1.2f, 0.3f, 2.4f);

    /// <summary>How far outside the platforms' undersides the hoop runs.</summary>
    public const float HOOP_GAP = 0.35f;

    /// <summary>The bath water's surface, lighter than its depth.</summary>
    private static Color WaterTop => Color.FromHex("#6EC3EE");

    /// <summary>A platform of <paramref name="tile"/>'s kind, its top to the ring's centre, on a bracket reaching out to the step's hoop.</summary>
    public static Platform Tile(Transform step, int index, RingTile tile, Vector3 position, ParticleEffect crumble)
    {
        var root = step.AddChild($"Platform {index + 1}", o => o.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, 0f, tile.Angle))).Transform;
        var size = TileSize;
        var model = ModelObjects.Create(step.GameObject.Scene, "Model", PropModels.Platform(tile.Kind, 1f), root);
        model.Transform.LocalScale = new Vector3(size.X * 0.5f, size.Y / 0.12f, size.Z * 0.5f);
        var bracket = new MeshBuilder()
            .Cylinder(new Vector3(0f, -HOOP_GAP, 0f), 0.09f, HOOP_GAP, Palette.Metal, 8)
            .Box(new Vector3(0f, -HOOP_GAP, 0f), new Vector3(0.3f, 0.16f, 0.3f), Palette.MetalDark);
        Model(root, "Bracket", bracket, new Vector3(0f, -size.Y, 0f), 0.4f);

        var box = root.GameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, -size.Y * 0.5f, 0f);
        var sound = root.GameObject.AddComponent<AudioSource>();
        sound.Clip = tile.Kind switch
        {
            PlatformLook.Avoid => GameSounds.GlassBreak,
            PlatformLook.Speed => GameSounds.Whoosh,
            _ => GameSounds.Jump,
        };

        Platform platform = tile.Kind switch
        {
            PlatformLook.Speed => root.GameObject.AddComponent<PlatformSpeed>().Tune(coutOfPlatformsJumpOver: tile.JumpOver),
            PlatformLook.Avoid => root.GameObject.AddComponent<PlatformAvoid>().Tune(crumble: crumble),
            _ => root.GameObject.AddComponent<PlatformClassic>(),
        };
        platform.Tune(angle: tile.Angle, audioSource: sound);
        return platform;
    }

    /// <summary>The burst of red chips a cracked platform gives way in; one per level, moved to each platform that breaks.</summary>
    public static ParticleEffect Crumble(Scene scene)
    {
        var root = Anchors.Root(scene, "Crumble", Vector3.Zero);
        var burst = root.GameObject.AddComponent<ParticleEffect>();
        burst.Shape = ParticleShape.Sphere;
        burst.Count = 40;
        burst.Size = 0.22f;
        burst.MinSpeed = 1.5f;
        burst.MaxSpeed = 4f;
        burst.Gravity = new Vector3(0f, -9f, 0f);
        burst.Drag = 0.6f;
        burst.MaxAngularSpeed = 360f;
        burst.Lifetime = 1.4f;
        burst.Colors = [Palette.PlatformAvoid, Palette.HazardDark, Palette.PhoneBezel];
        return burst;
    }

    /// <summary>The hoop of one step round the ring's centre, just outside its platforms, which slide round it as the ring turns.</summary>
    public static void Hoop(Scene scene, Vector3 center, float radius)
    {
        var root = Anchors.Root(scene, "Hoop", center);
        var circle = new Vector3[49];
        for (var i = 0; i < circle.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / (circle.Length - 1));
            circle[i] = new Vector3(cos * radius, sin * radius, 0f);
        }

        Model(root, "Ring", new MeshBuilder().Tube(circle, 0.09f, Palette.Metal, 8), Vector3.Zero, 0.5f);
    }

    /// <summary>A long bath under the lane, its water surface at <paramref name="waterHeight"/>: a phone that falls in is lost.</summary>
    public static Obstacle Bath(Scene scene, float fromZ, float toZ, float width, float waterHeight)
    {
        var length = toZ - fromZ;
        var root = Anchors.Root(scene, "Bath", new Vector3(0f, 0f, (fromZ + toZ) * 0.5f));
        var rim = waterHeight + 0.25f;
        const float wall = 0.4f;
        var mesh = new MeshBuilder()
            .Box(new Vector3(-(width + wall) * 0.5f, rim * 0.5f, 0f), new Vector3(wall, rim, length + (wall * 2f)), Palette.PlasticShade, Palette.Plastic)
            .Box(new Vector3((width + wall) * 0.5f, rim * 0.5f, 0f), new Vector3(wall, rim, length + (wall * 2f)), Palette.PlasticShade, Palette.Plastic)
            .Box(new Vector3(0f, rim * 0.5f, -(length + wall) * 0.5f), new Vector3(width, rim, wall), Palette.PlasticShade, Palette.Plastic)
            .Box(new Vector3(0f, rim * 0.5f, (length + wall) * 0.5f), new Vector3(width, rim, wall), Palette.PlasticShade, Palette.Plastic)
            .Box(new Vector3(0f, waterHeight * 0.5f, 0f), new Vector3(width, waterHeight, length), Palette.WireBlue, WaterTop);
        Model(root, "Tub", mesh, Vector3.Zero, 0.5f);
        var water = Anchors.Point(root, "Water", new Vector3(0f, waterHeight - 0.25f, 0f));
        water.GameObject.AddComponent<BoxCollider>().Size = new Vector3(width, 0.5f, length);
        return water.GameObject.AddComponent<Obstacle>();
    }

    /// <summary>A cabinet standing on the floor, its top at <paramref name="height"/>, for the charger.</summary>
    public static void Cabinet(Scene scene, Vector3 floorPoint, float height)
    {
        var root = Anchors.Root(scene, "Cabinet", floorPoint);
        var mesh = new MeshBuilder()
            .Box(new Vector3(0f, (height - 0.15f) * 0.5f, 0f), new Vector3(3.2f, height - 0.15f, 3f), Palette.WoodLight)
            .Box(new Vector3(0f, height - 0.075f, 0f), new Vector3(3.4f, 0.15f, 3.2f), Palette.Wood)
            .Box(new Vector3(0f, height * 0.5f, -1.51f), new Vector3(2.8f, 0.04f, 0.02f), Palette.WoodDark)
            .Box(new Vector3(0f, height * 0.5f, -1.53f), new Vector3(0.5f, 0.12f, 0.05f), Palette.Brass);
        Model(root, "Body", mesh, Vector3.Zero, 0.2f);
    }

    /// <summary>A striped bar sweeping across the lane at <paramref name="height"/>, between x = ±<paramref name="reach"/>; the level tunes its pace.</summary>
    public static DynamicObstacle SweepingBar(Scene scene, string name, float z, float height, float reach, float length = 3.2f)
    {
        var track = Anchors.Root(scene, name + " Track", Vector3.Zero);
        var first = Anchors.Point(track, "First", new Vector3(-reach, height, z));
        var second = Anchors.Point(track, "Second", new Vector3(reach, height, z));
        var root = Anchors.Root(scene, name, first.Position);
        var mesh = new MeshBuilder();
        const int count = 7;
        var stripe = length / count;
        for (var i = 0; i < count; i++)
        {
            var color = i % 2 == 0 ? Palette.Hazard : Palette.Plastic;
            mesh.Box(new Vector3((-length * 0.5f) + (stripe * (i + 0.5f)), 0f, 0f), new Vector3(stripe, 0.45f, 0.45f), color);
        }

        Model(root, "Stripes", mesh, Vector3.Zero, 0.3f);
        root.GameObject.AddComponent<BoxCollider>().Size = new Vector3(length, 0.45f, 0.45f);
        return root.GameObject.AddComponent<DynamicObstacle>().Tune(pointFirst: first, pointSecond: second);
    }

    /// <summary>A model built in vertex colours under <paramref name="parent"/>, drawn with the art's shared painted material.</summary>
    private static GameObject Model(Transform parent, string name, MeshBuilder mesh, Vector3 localPosition, float specular = 0.2f)
    {
        var material = specular >= 0.35f ? ModelMaterials.SharedGlossy(parent.GameObject.Scene.Runtime) : ModelMaterials.SharedPainted(parent.GameObject.Scene.Runtime);
        return ModelObjects.Create(parent.GameObject.Scene, name, mesh.ToMesh(name), parent, localPosition, material: material);
    }
}
