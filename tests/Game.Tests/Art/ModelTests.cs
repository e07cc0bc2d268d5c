/*
 * Checks the geometry of the game's models and the objects built from them. The theories pass
 * model names to Make, which builds the mesh for that name, and test its winding, normals and
 * placement. Other tests call the model classes directly to pin sizes, pivots and openings, using
 * CrossesThroughZ and Inside to probe for holes. The tests of built objects register a scene whose
 * callback does the building, load it, step a HeadlessHost once and only then read the result.
 * Vector3Tolerance lets Assert.Equal accept vectors that differ by rounding.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Tests.Art;

public sealed class ModelTests
{
    /// <summary>
    /// Names for Make, limited to models whose lowest point is at y = 0. Models with another
    /// origin, such as the coin centred on its own middle, must stay out.
    /// </summary>
    public static TheoryData<string> StandingModels => ["table", "chair", "sofa", "shelf", "lamp", "table lamp", "plant", "bed", "rug", "books", "book stack", "dock", "spinner", "sliding block"];

    /// <summary>
    /// Adds one entry per phone and charger skin to the basic models, so a new skin is tested
    /// without a change here. The prefix tells Make which builder gets the id that follows it.
    /// </summary>
    public static TheoryData<string> AllModels
    {
        get
        {
            var data = new TheoryData<string>(BasicModels);
            foreach (var phone in SkinLooks.Phones)
            {
                data.Add("phone:" + phone.Id);
            }

            foreach (var charger in SkinLooks.Chargers)
            {
                data.Add("dock:" + charger.Id);
            }

            return data;
        }
    }

    /// <summary>
    /// Each name needs an arm in Make, or its test case ends in an ArgumentOutOfRangeException. A
    /// model added only to Make is not tested by the theory over all models.
    /// </summary>
    private static string[] BasicModels =>
        ["table", "chair", "sofa", "shelf", "lamp", "table lamp", "plant", "bed", "rug", "books", "book stack", "dock", "floor", "wall", "window", "skirting", "phone", "screen", "brick", "socket", "plug", "wire",
            "coin", "key", "ball", "hammer", "spinner", "sliding block", "classic platform", "speed platform", "avoid platform",
            "ring", "road", "road finish", "swipe block", "frozen block", "turning block", "chest", "chest lid", "coin stack"];

    [Theory]
    [MemberData(nameof(AllModels))]
    public void Every_triangle_has_area_and_faces_the_way_its_normals_point(string model)
    {
        var mesh = Make(model);
        var v = mesh.Vertices;
        var n = mesh.Normals!;
        var t = mesh.Triangles;
        Assert.NotEmpty(t);
        // Colours are per vertex, so a builder that adds a vertex without its colour is caught
        // here.
        Assert.Equal(v.Length, mesh.Colors!.Length);
        Assert.All(n, normal => Assert.Equal(1f, normal.Length(), 3));
        for (var i = 0; i < t.Length; i += 3)
        {
            // Clockwise from the front in this left-handed space: (b - a) x (c - a) points out of the front.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Example: a = (0,0,0), b = (0,1,0), c = (1,0,0) gives the cross product (0,0,-1), a
            // front facing a viewer who looks along +z. Two equal corners, or three in a line,
            // give a zero vector and fail.
            Assert.True(face.LengthSquared() > 0f, $"Triangle {i / 3} of the {model} has no area.");
            // The three corner normals are summed, so smooth shading may tilt each of them as long
            // as together they lean to the front side.
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"Triangle {i / 3} of the {model} faces away from its normals.");
        }
    }

    [Theory]
    [MemberData(nameof(StandingModels))]
    public void Furniture_stands_on_the_floor_centred_on_its_origin(string model)
    {
        var bounds = Make(model).Bounds;

        Assert.Equal(0f, bounds.Min.Y, 3);
        // The allowed offset grows with the model: a table 1 wide may sit 0.1 off centre in x.
        // Depth gets twice that share, 0.2 of the size.
        Assert.InRange(MathF.Abs(bounds.Center.X), 0f, bounds.Size.X * 0.1f);
        Assert.InRange(MathF.Abs(bounds.Center.Z), 0f, bounds.Size.Z * 0.2f);
    }

    [Fact]
    public void Pick_ups_and_balls_are_centred_and_a_hammer_hangs_from_its_pivot()
    {
        foreach (var (name, mesh) in (ReadOnlySpan<(string, Mesh)>)[("coin", PropModels.Coin()), ("ball", PropModels.Ball())])
        {
            Assert.True(mesh.Bounds.Center.Length() < 1e-3f, $"The {name} is centred at {mesh.Bounds.Center}.");
        }

        Assert.Equal(PropModels.COIN_RADIUS * 2f, PropModels.Coin().Bounds.Size.X, 3);
        var hammer = PropModels.Hammer(0.6f).Bounds;
        // The pivot is the origin, so the top may rise at most 0.05 above it while the length of
        // 0.6 hangs below, with up to 0.1 more for the head.
        Assert.InRange(hammer.Max.Y, 0f, 0.05f);
        Assert.InRange(hammer.Min.Y, -0.7f, -0.6f);
    }

    [Fact]
    public void The_floor_top_is_level_with_zero_and_a_walls_room_side_is_its_z_zero_plane()
    {
        var floor = RoomModels.Floor(4f, 3f).Bounds;
        Assert.Equal(0f, floor.Max.Y, 4);
        Assert.Equal(new Vector3(4f, RoomModels.FLOOR_THICKNESS, 3f), floor.Size, new Vector3Tolerance(0.01f));

        var wall = RoomModels.Wall(4f, 2.5f).Bounds;
        // The wall's thickness grows towards +z, away from the room. Up to 0.002 may stand out on
        // the room side.
        Assert.InRange(wall.Min.Z, -0.002f, 0f);
        Assert.Equal(RoomModels.WALL_THICKNESS, wall.Max.Z, 4);
        Assert.Equal(2.5f, wall.Max.Y, 4);
    }

    [Fact]
    public void A_window_opening_leaves_the_wall_open_where_the_window_goes()
    {
        // The middle of this opening is (0.5, 1 + 0.8 / 2) = (0.5, 1.4). The second probe has the
        // same height but lies at x = -1.5, well left of the opening's edge at 0.5 - 0.6 = -0.1.
        var opening = new WindowOpening(0.5f, 1f, 1.2f, 0.8f);
        var wall = RoomModels.Wall(4f, 2.5f, opening);
        var middle = new Vector2(opening.CenterX, opening.Bottom + (opening.Height * 0.5f));
        var beside = new Vector2(-1.5f, 1.4f);

        Assert.False(CrossesThroughZ(wall, middle));
        Assert.True(CrossesThroughZ(wall, beside));
        Assert.True(CrossesThroughZ(RoomModels.Window(opening), middle), "The window's pane fills the opening.");
        // Both openings leave the wall: the first ends at x = 1.6 + 0.6 = 2.2 although the wall
        // ends at 2, the second at height 1 + 1.6 = 2.6 although the wall is 2.5 high.
        Assert.Throws<ArgumentOutOfRangeException>(() => RoomModels.Wall(4f, 2.5f, new WindowOpening(1.6f, 1f, 1.2f, 0.8f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => RoomModels.Wall(4f, 2.5f, new WindowOpening(0f, 1f, 1.2f, 1.6f)));
    }

    [Fact]
    public void A_built_room_has_its_shell_under_one_object()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Room", scene => RoomModels.Build(scene, RoomSize.Default));
        runtime.Scenes.LoadScene("Room");
        new HeadlessHost(runtime).Step();

        var room = runtime.Scenes.ActiveScene!.RootObjects.Single(o => o.Name == "Room").Transform;
        Assert.Equal(["Floor", "Back Wall", "Left Wall", "Right Wall"], room.Children.Select(c => c.GameObject.Name));
        Assert.NotNull(room.Find("Back Wall/Window"));
        // In a wall's own space the room lies towards -z, so that direction, turned into world
        // space, must point to the middle of the room: -x for the right wall and +x for the left.
        var right = room.Find("Right Wall")!;

        // The side walls turn their room side inwards.
        Assert.Equal(-Vector3.UnitX, right.TransformDirection(-Vector3.UnitZ), new Vector3Tolerance(1e-5f));
        Assert.Equal(Vector3.UnitX, room.Find("Left Wall")!.TransformDirection(-Vector3.UnitZ), new Vector3Tolerance(1e-5f));
    }

    [Fact]
    public void A_room_with_colliders_stops_at_its_floor_and_walls_and_shares_meshes_by_key()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Room", scene =>
        {
            // The size reads as width 4, depth 3 and height 2.5, which the collider checks below
            // find on the floor's x, the right wall's z and the back wall's y.
            RoomModels.Build(scene, new RoomSize(4f, 3f, 2.5f), colliders: true);
            ModelObjects.CreateShared(scene, "Chair 1", "chair", () => FurnitureModels.Chair());
            // The second factory throws if it is called, so the scene builds only when the key
            // "chair" returns the mesh made for the first chair.
            ModelObjects.CreateShared(scene, "Chair 2", "chair", () => throw new InvalidOperationException("The chair's mesh is made twice."));
        });
        runtime.Scenes.LoadScene("Room");
        new HeadlessHost(runtime).Step();

        var room = runtime.Scenes.ActiveScene!.RootObjects.Single(o => o.Name == "Room").Transform;
        var floor = room.Find("Floor")!.GetComponent<BoxCollider>()!.Bounds;
        Assert.Equal(0f, floor.Max.Y, 3);
        Assert.Equal(4f, floor.Size.X, 2);
        var right = room.Find("Right Wall")!.GetComponent<BoxCollider>()!.Bounds;
        // The room is centred on x = 0, so the right wall's inner face is at half the width, 4 / 2
        // = 2.
        Assert.Equal(2f, right.Min.X, 2);
        Assert.Equal(3f, right.Size.Z, 2);
        Assert.Equal(2.5f, room.Find("Back Wall")!.GetComponent<BoxCollider>()!.Bounds.Size.Y, 3);

        var chairs = runtime.Scenes.ActiveScene.RootObjects.Where(o => o.Name.StartsWith("Chair", StringComparison.Ordinal)).Select(o => o.GetComponent<MeshRenderer>()!.Mesh).ToArray();
        Assert.Same(chairs[0], chairs[1]);
    }

    [Fact]
    public void The_mechanics_models_sit_where_levels_hold_them()
    {
        // The ring is a circle round its centre in the x-y plane, the marker hanging under its bottom.
        var ring = MechanicModels.PlatformRing(1f, 0.05f).Bounds;
        Assert.Equal(0f, ring.Center.X, 3);
        // The outer edge is the radius plus the tube, 1 + 0.05 = 1.05, and the width twice that,
        // 2.1. The marker makes the lower end reach further than the upper one, so it gets a
        // range.
        Assert.Equal(1.05f, ring.Max.Y, 3);
        Assert.Equal(2.1f, ring.Size.X, 3);
        Assert.InRange(ring.Min.Y, -1.25f, -1.05f);

        // A road tile runs from its origin along +z, its top at y = 0, the kerbs outside its width.
        var road = MechanicModels.RoadTile(2f, 1f).Bounds;
        Assert.Equal(0f, road.Min.Z, 3);
        Assert.Equal(2f, road.Max.Z, 3);
        Assert.InRange(road.Max.Y, 0f, 0.05f);
        Assert.InRange(road.Size.X, 1f, 1.3f);

        // Blocks stand on the floor, a frozen one's icicles within its height.
        foreach (var block in new[] { MechanicModels.SwipeBlock(Palette.BlockBlue, size: 0.4f), MechanicModels.SwipeBlock(Palette.BlockBlue, frozen: true, size: 0.4f) })
        {
            Assert.Equal(0f, block.Bounds.Min.Y, 3);
            Assert.InRange(block.Bounds.Max.Y, 0.4f, 0.41f);
        }

        // The lid hangs forward from its hinge, which is the box's top back edge.
        var box = MechanicModels.ChestBox(0.5f).Bounds;
        var lid = MechanicModels.ChestLid(0.5f).Bounds;
        var hinge = MechanicModels.ChestHinge(0.5f);
        Assert.Equal(box.Max.Z, hinge.Z, 2);
        Assert.InRange(hinge.Y, box.Max.Y - 0.02f, box.Max.Y);
        Assert.InRange(lid.Max.Z, -0.01f, 0.01f);
        Assert.Equal(-box.Size.Z, lid.Min.Z, 1);
        Assert.Equal(0f, lid.Min.Y, 3);

        // Built, the lid hangs on the hinge under the box, and turning it open lifts its front edge.
        using var runtime = new Runtime();
        // The scene callback assigns this variable, so it stays null until the scene has been
        // loaded and built.
        ChestModel? chest = null;
        runtime.Scenes.Register("Level", scene => chest = MechanicModels.BuildChest(scene));
        runtime.Scenes.LoadScene("Level");
        new HeadlessHost(runtime).Step();
        Assert.Same(chest!.Root.Transform, chest.Lid.Parent);
        Assert.Equal(hinge, chest.Lid.LocalPosition);
        // A point in the lid's own space, whose origin is the hinge. At a distance d from the
        // hinge, a turn of 60 degrees about x raises it by d x sin 60, about 0.87 d.
        var front = new Vector3(0f, 0f, -box.Size.Z);
        var closed = chest.Lid.TransformPoint(front).Y;
        chest.Lid.LocalRotation = Rotations.Euler(60f, 0f, 0f);
        Assert.True(chest.Lid.TransformPoint(front).Y > closed + 0.2f, "Opening the lid does not lift its front.");

        // Each coin adds one coin's thickness.
        var low = MechanicModels.CoinStack(2).Bounds.Size.Y;
        var high = MechanicModels.CoinStack(10).Bounds.Size.Y;
        // The stacks differ by 10 - 2 = 8 coins, so subtracting the heights cancels anything that
        // does not depend on the number of coins.
        Assert.Equal(PropModels.COIN_RADIUS * 0.22f * 1.02f * 8f, high - low, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => MechanicModels.CoinStack(0));
    }

    [Fact]
    public void Phones_of_two_runtimes_share_no_material_and_start_on_the_last_percent()
    {
        using var first = new Runtime();
        using var second = new Runtime();
        // Builds one phone in the given runtime and hands out the model caught by the scene
        // callback. Both runtimes use the same scene name, so sharing through static state would
        // show up in the checks below.
        PhoneModel Build(Runtime runtime)
        {
            PhoneModel? phone = null;
            runtime.Scenes.Register("Level", scene => phone = PhoneModels.Build(scene));
            runtime.Scenes.LoadScene("Level");
            new HeadlessHost(runtime).Step();
            return phone!;
        }

        var a = Build(first);
        var b = Build(second);

        Assert.Equal(PhoneModels.CHARGING_STEPS, a.ChargingMaterials.Length);
        Assert.Same(a.ChargingMaterials[0], a.Glass.Material);
        Assert.Equal(PhoneModels.ChargingScreen(0), a.Glass.Material!.Texture!.Name);
        Assert.Equal(PhoneModels.BROKEN_SCREEN, a.BrokenGlass.Texture!.Name);

        var bodyA = a.Root.Transform.Find("Body")!.GetComponent<MeshRenderer>()!;
        var bodyB = b.Root.Transform.Find("Body")!.GetComponent<MeshRenderer>()!;
        // Within one runtime the body uses the shared glossy material, so changing its colour
        // changes whatever else there uses it. The sharing must end at the runtime's border.
        Assert.Same(ModelMaterials.SharedGlossy(first), bodyA.Material);
        Assert.NotSame(bodyA.Material, bodyB.Material);
        Assert.NotSame(bodyA.Mesh, bodyB.Mesh);
        Assert.Empty(a.ChargingMaterials.Intersect(b.ChargingMaterials));

        // Changes the first phone's materials and then reads the second's: distinct references
        // alone would not show a value that still leaks across.
        bodyA.Material!.Color = Palette.FabricCoral;
        a.ChargingMaterials[^1].EmissionColor = Color.White;
        Assert.Equal(Color.White, bodyB.Material!.Color);
        Assert.NotEqual(Color.White, b.ChargingMaterials[^1].EmissionColor);
    }

    [Fact]
    public void The_charger_seat_is_the_docks_connector_and_the_cable_reaches_the_dock()
    {
        using var runtime = new Runtime();
        ChargerModel? charger = null;
        runtime.Scenes.Register("Level", scene => charger = ChargerModels.Build(scene, brickOffset: new Vector3(0.3f, 0.05f, 0.4f)));
        runtime.Scenes.LoadScene("Level");
        new HeadlessHost(runtime).Step();

        var dock = charger!.Root.Transform.Find("Dock")!.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        Assert.Equal(ChargerModels.SeatPosition, charger.Seat.LocalPosition);
        // The seat must lie above the dock's base height but not above the top of its mesh, so a
        // phone placed there meets the connector.
        Assert.InRange(charger.Seat.LocalPosition.Y, ChargerModels.DOCK_HEIGHT, dock.Max.Y);
        var cable = charger.Root.Transform.Find("Cable")!.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        Assert.InRange(cable.Min.Z, 0f, ChargerModels.DOCK_DEPTH);
        // The brick is 0.3 along x, so a cable that reaches it ends near there, with a small
        // margin for its thickness.
        Assert.InRange(cable.Max.X, 0.29f, 0.32f);
    }

    /// <summary>
    /// Arms are tried in order, and the prefixed names come first: "phone:x" is cut to the id "x"
    /// and looked up in SkinLooks. Plain "dock" has no colon, so it falls through to the default
    /// dock. Wall and window use the same centred opening and so match each other.
    /// </summary>
    private static Mesh Make(string model) => model switch
    {
        _ when model.StartsWith("phone:", StringComparison.Ordinal) => PhoneModels.Body(SkinLooks.Phone(model["phone:".Length..])),
        _ when model.StartsWith("dock:", StringComparison.Ordinal) => ChargerModels.Dock(SkinLooks.Charger(model["dock:".Length..])),
        "table" => FurnitureModels.Table(),
        "chair" => FurnitureModels.Chair(),
        "sofa" => FurnitureModels.Sofa(),
        "shelf" => FurnitureModels.Shelf(),
        "lamp" => FurnitureModels.Lamp(),
        "table lamp" => FurnitureModels.TableLamp(),
        "plant" => FurnitureModels.Plant(),
        "bed" => FurnitureModels.Bed(),
        "rug" => FurnitureModels.Rug(),
        "books" => FurnitureModels.Books(),
        "book stack" => FurnitureModels.BookStack(),
        "dock" => ChargerModels.Dock(),
        "floor" => RoomModels.Floor(3f, 2f),
        "wall" => RoomModels.Wall(4f, 2.5f, WindowOpening.Centered(4f, 2.5f)),
        "window" => RoomModels.Window(WindowOpening.Centered(4f, 2.5f)),
        "skirting" => RoomModels.Skirting(3f),
        "phone" => PhoneModels.Body(),
        "screen" => PhoneModels.Screen(),
        "brick" => ChargerModels.Brick(),
        "socket" => ChargerModels.WallSocket(),
        "plug" => PlugModels.Head(),
        "coin" => PropModels.Coin(),
        "key" => PropModels.Key(),
        "ball" => PropModels.Ball(),
        "hammer" => PropModels.Hammer(),
        "spinner" => PropModels.Spinner(),
        "sliding block" => PropModels.SlidingBlock(),
        "classic platform" => PropModels.Platform(PlatformLook.Classic),
        "speed platform" => PropModels.Platform(PlatformLook.Speed),
        "avoid platform" => PropModels.Platform(PlatformLook.Avoid),
        "ring" => MechanicModels.PlatformRing(),
        "road" => MechanicModels.RoadTile(),
        "road finish" => MechanicModels.RoadTile(0.5f, 1f, finish: true),
        "swipe block" => MechanicModels.SwipeBlock(Palette.BlockBlue),
        "frozen block" => MechanicModels.SwipeBlock(Palette.BlockPink, SwipeArrows.Forward, frozen: true),
        "turning block" => MechanicModels.SwipeBlock(Palette.BlockPurple, SwipeArrows.None),
        "chest" => MechanicModels.ChestBox(),
        "chest lid" => MechanicModels.ChestLid(),
        "coin stack" => MechanicModels.CoinStack(5),
        "wire" => PlugModels.Wire(ChargerModels.CablePath(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.1f, 1f))),
        _ => throw new ArgumentOutOfRangeException(nameof(model), model, null),
    };

    /// <summary>Whether a line along z through (x, y) passes through any triangle of the mesh.</summary>
    private static bool CrossesThroughZ(Mesh mesh, Vector2 point)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // Leaving out z projects the triangle onto the x-y plane, which turns the question of
            // a line along z into a point-in-triangle test.
            if (Inside(point, new Vector2(v[t[i]].X, v[t[i]].Y), new Vector2(v[t[i + 1]].X, v[t[i + 1]].Y), new Vector2(v[t[i + 2]].X, v[t[i + 2]].Y)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The point is inside when it lies on the same side of all three edges; either winding counts,
    /// so front and back faces both match. For a = (0,0), b = (2,0), c = (0,2), the point (0.5,
    /// 0.5) gives 1, 2 and 1, inside, while (2,2) gives 4, -4 and 4, outside. A point exactly on an
    /// edge gives 0 and counts as outside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        // Twice the signed area of the projected triangle. It is 0 for a triangle seen edge-on,
        // such as the side of an opening, which cannot cover a point.
        var area = Side(c, a, b);
        return area != 0f && ((d1 > 0f && d2 > 0f && d3 > 0f) || (d1 < 0f && d2 < 0f && d3 < 0f));
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can be equal here, and equal values must have equal hashes,
        /// so all share one. A hash made from the coordinates would break that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
