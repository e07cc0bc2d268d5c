using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Paths;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Prefabs;

namespace LastPercent.Game.Mechanics;

/// <summary>
/// The path runner's road: the route the phone runs along (at the phone's height), the play-mat road drawn under it
/// as a path mesh, the stop marks, and the toy cars that drive round loops across it.
/// </summary>
public static class RoadPrefab
{
    public const string ROUTE = "Route";
    public const string ROAD = "Road";
    public const float ROAD_WIDTH = 2.2f;
    public const float ROAD_HEIGHT = 0.1f;

    /// <summary>The car's box: width, height, length.</summary>
    public static Vector3 CarSize => new(1.1f, 0.7f, 1.9f);

    /// <summary>The route through the floor points <paramref name="route"/> at <paramref name="height"/>, with the road drawn under it.</summary>
    public static PathCreator Create(Scene scene, IReadOnlyList<Vector2> route, float height)
    {
        ArgumentNullException.ThrowIfNull(route);
        var points = new Vector3[route.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(route[i].X, 0f, route[i].Y);
        }

        var path = Anchors.Root(scene, ROUTE, new Vector3(0f, height, 0f)).GameObject.AddComponent<PathCreator>();
        path.SetControlPoints(points);
        path.FixedUp = Vector3.UnitY;

        var road = Anchors.Root(scene, ROAD, new Vector3(0f, ROAD_HEIGHT, 0f));
        var roadPath = road.GameObject.AddComponent<PathCreator>();
        roadPath.SetControlPoints(points);
        roadPath.FixedUp = Vector3.UnitY;
        var strip = road.GameObject.AddComponent<PathMeshBuilder>();
        strip.Path = roadPath;
        strip.Renderer = road.GameObject.AddComponent<MeshRenderer>();
        strip.Width = ROAD_WIDTH;
        strip.Thickness = ROAD_HEIGHT * 1.5f;
        strip.TopMaterial = new Material("road", Palette.Road) { Specular = 0.05f };
        strip.UndersideMaterial = new Material("road side", Palette.RoadDark) { Specular = 0f };
        CentreLine(scene, road, roadPath.Path);
        return path;
    }

    /// <summary>A bright band across the road at each stop distance, where the phone waits for the next touch.</summary>
    public static void StopMarks(Scene scene, VertexPath path, IReadOnlyList<float> stops)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(stops);
        var root = Anchors.Root(scene, "Stop Marks", Vector3.Zero);
        var band = new MeshBuilder().Box(Vector3.Zero, new Vector3(ROAD_WIDTH, 0.02f, 0.25f), Palette.Ice).ToMesh("stop mark");
        for (var i = 0; i < stops.Count - 1; i++)
        {
            // The phone rests with its middle on the stop; the band lies just ahead of its nose.
            var at = path.GetPointAtDistance(stops[i] + (PhonePrefab.Size.Z * 0.5f) + 0.3f, EndOfPathInstruction.Stop);
            var heading = path.GetRotationAtDistance(stops[i], EndOfPathInstruction.Stop);
            ModelObjects.Create(scene, $"Stop {i + 1}", band, root, new Vector3(at.X, ROAD_HEIGHT + 0.01f, at.Z), heading);
        }
    }

    /// <summary>
    /// A toy car driving round the closed loop through <paramref name="loop"/> (floor points) at <paramref name="speed"/>
    /// units per second, starting <paramref name="startDistance"/> along it; touching it loses.
    /// </summary>
    public static SplineFollower ToyCar(Scene scene, string name, IReadOnlyList<Vector2> loop, float speed, float startDistance, Color body)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var track = Anchors.Root(scene, name + " Loop", new Vector3(0f, CarSize.Y * 0.5f, 0f)).GameObject.AddComponent<PathCreator>();
        var points = new Vector3[loop.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(loop[i].X, 0f, loop[i].Y);
        }

        track.SetControlPoints(points);
        track.Closed = true;
        track.FixedUp = Vector3.UnitY;

        var car = Anchors.Root(scene, name, Vector3.Zero);
        Pieces.Model(car, "Body", CarMesh(body), Vector3.Zero);
        car.GameObject.AddComponent<BoxCollider>().Size = CarSize;
        car.GameObject.AddComponent<Obstacle>();
        var follower = car.GameObject.AddComponent<SplineFollower>();
        follower.Path = track;
        follower.FollowSpeed = speed;
        follower.Distance = startDistance;
        follower.EndOfPath = EndOfPathInstruction.Loop;
        return follower;
    }

    private static void CentreLine(Scene scene, Transform road, VertexPath path)
    {
        var dashes = new MeshBuilder();
        for (var d = 0.6f; d < path.Length - 0.6f; d += 1.4f)
        {
            var at = path.GetPointAtDistance(d, EndOfPathInstruction.Stop) - road.Position;
            var rotation = path.GetRotationAtDistance(d, EndOfPathInstruction.Stop);
            dashes.Place(at + new Vector3(0f, 0.005f, 0f), rotation);
            dashes.Box(Vector3.Zero, new Vector3(0.12f, 0.01f, 0.6f), Palette.RoadLine);
        }

        ModelObjects.Create(scene, "Centre Line", dashes.ToMesh("road centre line"), road);
    }

    private static MeshBuilder CarMesh(Color body)
    {
        var size = CarSize;
        var mesh = new MeshBuilder()
            .Box(new Vector3(0f, -0.05f, 0f), new Vector3(size.X, size.Y * 0.45f, size.Z), body)
            .Box(new Vector3(0f, size.Y * 0.25f, -0.1f), new Vector3(size.X * 0.8f, size.Y * 0.35f, size.Z * 0.5f), Palette.WindowSky)
            .Box(new Vector3(0f, size.Y * 0.44f, -0.1f), new Vector3(size.X * 0.82f, 0.05f, size.Z * 0.52f), body);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                mesh.Box(new Vector3(x * size.X * 0.5f, -size.Y * 0.3f, z * size.Z * 0.32f), new Vector3(0.16f, 0.36f, 0.36f), Palette.Charcoal);
            }
        }

        return mesh;
    }
}
