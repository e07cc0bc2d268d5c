using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players.Skins;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Paths;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// The plug of the hold-to-move levels and its wire: the route (a spline the plug follows), the cable already laid
/// from the wall socket to the plug, the cable paid out behind the plug (a long-lived trail), a faint guide over
/// the route ahead, and the wire skins.
/// </summary>
public static class PlugPrefab
{
    public const string NAME = "Plug";
    public const string WIRE = "Wire";
    public const string LAID_CABLE = "Laid Cable";
    public const float HEIGHT = 0.23f;

    private const float CABLE_WIDTH = 0.13f;
    private const float GUIDE_STEP = 0.25f;

    // Above the rugs, which lie on the floor a few hundredths thick.
    private const float GUIDE_HEIGHT = 0.09f;

    /// <summary>The plug's box: width, height, length (tip forward), the art's head at its drawn size.</summary>
    public static Vector3 Size => new(0.5f, 0.3f, 1.3f);

    /// <summary>
    /// Builds the wire along <paramref name="route"/> (world points at plug height, the first where the plug starts, the
    /// last inside the phone) and the cable laid from <paramref name="socket"/> (on a wall, turned <paramref name="socketYaw"/>)
    /// to the route's start.
    /// </summary>
    public static ChargerPlug Create(Scene scene, IReadOnlyList<Vector3> route, Vector3 socket, float socketYaw)
    {
        ArgumentNullException.ThrowIfNull(route);
        if (route.Count < 2)
        {
            throw new ArgumentException("A plug's route needs at least two points.", nameof(route));
        }

        var wireRoot = Anchors.Root(scene, WIRE, Vector3.Zero);
        var wire = wireRoot.GameObject.AddComponent<PathCreator>();
        wire.Smoothing = PathSmoothing.CatmullRom;
        wire.SetControlPoints(route);
        Guide(wireRoot, route);

        var wireMaterials = PlugModels.WireMaterials();
        var (laid, drop) = LaidCable(wireRoot, socket, route[0], wireMaterials[0]);
        var skins = wireRoot.GameObject.AddComponent<WireSkinContainer>().Tune(roadMeshCreator: laid, materials: wireMaterials);
        drop.GameObject.AddComponent<WireMeshSkin>().Tune(wireSkins: skins, renderer: drop);
        FurniturePieces.WallSocket(scene, socket, socketYaw);

        var direction = Vector3.Normalize(route[1] - route[0]);
        var root = Anchors.Root(scene, NAME, route[0]);
        root.Rotation = Rotations.LookRotation(direction);
        var body = root.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        root.GameObject.AddComponent<BoxCollider>().Size = Size;
        Model(scene, root);

        var trail = root.GameObject.AddComponent<TrailRenderer>();
        trail.Lifetime = 3600f;
        trail.MinVertexDistance = 0.08f;
        trail.Capacity = 2048;
        trail.Width = CABLE_WIDTH;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White;

        var moveSound = root.GameObject.AddComponent<AudioSource>();
        moveSound.Clip = GameSounds.Swipe;

        var plug = root.GameObject.AddComponent<ChargerPlug>();
        var follower = root.GameObject.AddComponent<SplineFollower>();
        follower.Path = wire;
        follower.Follow = false;
        follower.FollowSpeed = 0f;
        follower.EndOfPath = EndOfPathInstruction.Stop;
        follower.ApplyRotation = true;
        return plug.Tune(splineFollower: follower, wireSkinController: skins, trainRenderer: trail, moveSound: moveSound);
    }

    private static void Model(Scene scene, Transform plug)
    {
        var head = PlugModels.Build(scene, plug);
        head.Transform.LocalScale = new Vector3(ModelScale.PLUG_HEAD);
    }

    /// <summary>The cable already laid: a drop from the socket to the floor, then a strip along the floor to the plug.</summary>
    private static (PathMeshBuilder Strip, MeshRenderer Drop) LaidCable(Transform wire, Vector3 socket, Vector3 start, Material material)
    {
        var cable = wire.AddChild(LAID_CABLE);
        var floorY = 0.03f;
        var foot = new Vector3(socket.X, floorY, socket.Z);
        var floorStart = new Vector3(start.X, floorY, start.Z);
        var away = Vector3.Normalize(floorStart - foot);
        // White vertices, so the wire material's own colour shows unmuted.
        var drop = ModelObjects.Create(cable.Scene, "Drop", PlugModels.Wire([socket, foot + (Vector3.UnitY * 0.06f), foot + (away * 0.2f)], Color.White, CABLE_WIDTH * 0.5f), cable.Transform, material: material);

        var path = cable.AddComponent<PathCreator>();
        path.SetControlPoints(foot + (away * 0.15f), Vector3.Lerp(foot, floorStart, 0.5f), floorStart);
        path.FixedUp = Vector3.UnitY;
        var renderer = cable.AddComponent<MeshRenderer>();
        var strip = cable.AddComponent<PathMeshBuilder>();
        strip.Path = path;
        strip.Renderer = renderer;
        strip.Width = CABLE_WIDTH;
        strip.Thickness = 0.05f;
        strip.TopMaterial = material;
        strip.UndersideMaterial = material;
        return (strip, drop.GetComponent<MeshRenderer>()!);
    }

    /// <summary>A faint line over the route, so the player sees where the plug will go.</summary>
    private static void Guide(Transform wire, IReadOnlyList<Vector3> route)
    {
        var sampled = new VertexPath(route, false, PathSmoothing.CatmullRom, 0.1f);
        var count = Math.Max(2, (int)(sampled.Length / GUIDE_STEP) + 1);
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var point = sampled.GetPointAtDistance(sampled.Length * i / (count - 1), EndOfPathInstruction.Stop);
            points[i] = new Vector3(point.X, GUIDE_HEIGHT, point.Z);
        }

        var line = wire.AddChild("Guide").AddComponent<LineRenderer>();
        line.PositionCount = count;
        line.SetPositions(points);
        line.Width = 0.12f;
        line.Color = Palette.WireWhite.WithAlpha(0.7f);
    }
}
