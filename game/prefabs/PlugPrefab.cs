using System.Numerics;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players.Skins;
using LastPercent.Engine;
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

    /// <summary>The plug's box: width, height, length (prongs forward).</summary>
    public static Vector3 Size => new(0.5f, 0.4f, 0.9f);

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

        var wireRoot = Shapes.Root(scene, WIRE, Vector3.Zero);
        var wire = wireRoot.GameObject.AddComponent<PathCreator>();
        wire.Smoothing = PathSmoothing.CatmullRom;
        wire.SetControlPoints(route);
        Guide(wireRoot, route);

        var cableMaterial = new Material("Cable", RoomPalette.Cable) { Specular = 0.3f };
        var laid = LaidCable(wireRoot, socket, route[0], cableMaterial);
        var skins = wireRoot.GameObject.AddComponent<WireSkinContainer>().Tune(roadMeshCreator: laid, materials: new[] { cableMaterial });
        Furniture.WallSocket(scene, socket, socketYaw);

        var direction = Vector3.Normalize(route[1] - route[0]);
        var root = Shapes.Root(scene, NAME, route[0]);
        root.Rotation = Rotations.LookRotation(direction);
        var body = root.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        root.GameObject.AddComponent<BoxCollider>().Size = Size;
        Model(root);

        var trail = root.GameObject.AddComponent<TrailRenderer>();
        trail.Lifetime = 3600f;
        trail.MinVertexDistance = 0.08f;
        trail.Capacity = 2048;
        trail.Width = CABLE_WIDTH;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White;

        var plug = root.GameObject.AddComponent<ChargerPlug>();
        var follower = root.GameObject.AddComponent<SplineFollower>();
        follower.Path = wire;
        follower.Follow = false;
        follower.FollowSpeed = 0f;
        follower.EndOfPath = EndOfPathInstruction.Stop;
        follower.ApplyRotation = true;
        return plug.Tune(splineFollower: follower, wireSkinController: skins, trainRenderer: trail);
    }

    private static void Model(Transform plug)
    {
        var size = Size;
        var mesh = new MeshBuilder()
            .RoundedBox(new Vector3(0f, 0f, -0.1f), new Vector3(size.X, size.Y, size.Z - 0.3f), 0.08f, RoomPalette.Plug, MeshShading.Smooth, 2)
            .Box(new Vector3(0f, 0f, -(size.Z * 0.5f) + 0.02f), new Vector3(0.18f, 0.18f, 0.16f), RoomPalette.Cable)
            .Box(new Vector3(-0.11f, 0f, (size.Z * 0.5f) - 0.13f), new Vector3(0.06f, 0.12f, 0.26f), RoomPalette.Prong)
            .Box(new Vector3(0.11f, 0f, (size.Z * 0.5f) - 0.13f), new Vector3(0.06f, 0.12f, 0.26f), RoomPalette.Prong);
        Shapes.Model(plug, "Body", mesh, Vector3.Zero, 0.4f);
    }

    /// <summary>The cable already laid: a drop from the socket to the floor, then a strip along the floor to the plug.</summary>
    private static PathMeshBuilder LaidCable(Transform wire, Vector3 socket, Vector3 start, Material material)
    {
        var cable = wire.AddChild(LAID_CABLE);
        var floorY = 0.03f;
        var foot = new Vector3(socket.X, floorY, socket.Z);
        var floorStart = new Vector3(start.X, floorY, start.Z);
        var away = Vector3.Normalize(floorStart - foot);
        Shapes.Model(cable.Transform, "Drop", new MeshBuilder().Tube([socket, foot + (Vector3.UnitY * 0.06f), foot + (away * 0.2f)], CABLE_WIDTH * 0.5f, RoomPalette.Cable, 6), Vector3.Zero, 0.3f);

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
        return strip;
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
            points[i] = new Vector3(point.X, 0.015f, point.Z);
        }

        var line = wire.AddChild("Guide").AddComponent<LineRenderer>();
        line.PositionCount = count;
        line.SetPositions(points);
        line.Width = 0.12f;
        line.Color = RoomPalette.Guide;
    }
}
