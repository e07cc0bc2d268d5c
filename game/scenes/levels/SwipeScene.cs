using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Swipe;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skeleton of a swipe-object level: a walled room seen from above by a still camera, the phone the player swipes
/// itself, the first plant (the piece the first-launch prompt asks for), the charger, the start menu and the two
/// swipe prompts of the first launch. The level adds its other pieces and tunes every part. There is no touch
/// surface: each piece takes the presses on its own image, and a press on the room starts the level.
/// </summary>
public static class SwipeScene
{
    public const string MECHANIC = "SwipeObjects";
    public const string PROMPT = "SWIPE THE PHONE";
    public const string PLANT_HINT = "SWIPE THE PLANT";
    public const string PHONE_HINT = "NOW SWIPE THE PHONE";
    public const string HINTS = "Hints";
    public const string PLANT_PROMPT = "Plant Prompt";
    public const string PHONE_PROMPT = "Phone Prompt";

    /// <summary>The square footprint of a plant pot's collider, in level units.</summary>
    public const float PLANT_SIZE = 1.5f;

    /// <summary>The height of the sliding pieces' origin above the floor: their colliders stay clear of it, so nothing rubs on the floor.</summary>
    public const float PIECE_HEIGHT = 0.25f;

    /// <summary>The room's depth: from its open front at z = 0 to the back wall.</summary>
    public const float ROOM_DEPTH = 16f;

    /// <summary>The height of every sliding piece's box, phone included: the same band above the floor for all.</summary>
    public const float PIECE_BOX_HEIGHT = 1.2f;

    /// <summary>The gap under the sliding pieces' boxes: they never touch the floor.</summary>
    public const float PIECE_CLEARANCE = 0.12f;

    public const float ROOM_WIDTH = 10f;

    public const float CAMERA_FIELD_OF_VIEW = 52f;

    /// <summary>Where the still camera stands and what it looks at: the whole room fits the portrait screen.</summary>
    public static Vector3 CameraPosition => new(0f, 23f, 0.5f);

    public static Vector3 CameraLookAt => new(0f, 0f, 8.6f);

    /// <summary>
    /// Builds the skeleton: the phone and the first plant at floor points (x, z), the charger at <paramref name="charger"/>;
    /// the prompts ask for <paramref name="plantSwipe"/> on the plant, then <paramref name="phoneSwipe"/> on the phone.
    /// </summary>
    public static SwipeParts Create(Scene scene, Vector2 phone, Vector2 plant, Vector2 charger, EDirection plantSwipe, EDirection phoneSwipe, Color rug)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var session = LevelKit.Session(scene);
        var room = RoomPrefab.Create(scene, ROOM_WIDTH, 0f, ROOM_DEPTH, rug);
        var walls = RoomPieces.Walls(scene, ROOM_WIDTH, 0f, ROOM_DEPTH);
        Camera(scene);

        var (startMenu, plantPrompt, phonePrompt, hints) = Menus(scene, session, plantSwipe, phoneSwipe);

        // A press anywhere on the floor or a wall reaches the room's own start; the pieces carry their own.
        room.GameObject.AddComponent<StartOnTouch>().Tune(startMenu: startMenu);
        walls.GameObject.AddComponent<StartOnTouch>().Tune(startMenu: startMenu);

        var swipePhone = PhonePrefab.Create<PhoneSwipeObject>(scene, new Vector3(phone.X, PIECE_HEIGHT, phone.Y));
        var body = swipePhone.GetComponent<Rigidbody>()!;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        // The phone slides on a tall box: what it runs into always pushes it back along the floor, never along the
        // axis it may not move on, however far one step carries it into a piece.
        var phoneBox = swipePhone.GetComponent<BoxCollider>()!;
        phoneBox.Size = new Vector3(PhonePrefab.Size.X, PIECE_BOX_HEIGHT, PhonePrefab.Size.Z);
        phoneBox.Center = new Vector3(0f, (PIECE_BOX_HEIGHT * 0.5f) - PIECE_HEIGHT + PIECE_CLEARANCE, 0f);
        var phonePiece = swipePhone.GameObject.AddComponent<SwipeObject>().Tune(swipeHelpMenu: phonePrompt, audioSource: swipePhone.GetComponent<AudioSource>());
        swipePhone.GameObject.AddComponent<StartOnTouch>().Tune(startMenu: startMenu);

        var firstPlant = Plant(scene, "Plant", plant, startMenu, 1);
        firstPlant.Tune(swipeHelpMenu: plantPrompt);

        var dock = ChargerPrefab.Create(scene, new Vector3(charger.X, 0f, charger.Y), new Vector3(charger.X + 2f, 0.9f, ROOM_DEPTH));
        GoalRing.Create(scene, new Vector3(charger.X, 0f, charger.Y), ChargerPrefab.TriggerSize.X * 0.5f);
        WallClock(scene, new Vector3(-3.6f, 5.2f, ROOM_DEPTH - 0.05f));
        return new SwipeParts(session, swipePhone, phonePiece, firstPlant, hints, startMenu, dock);
    }

    /// <summary>A potted plant that slides when swiped; it stops on its first contact and stands frozen until swiped again.</summary>
    public static SwipeObject Plant(Scene scene, string name, Vector2 position, StartMenu startMenu, int seed)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = Piece(scene, name, position);
        var model = ModelObjects.CreateShared(scene, "Model", $"swipe-plant-{seed}", () => FurnitureModels.Plant(0.42f, seed), root, new Vector3(0f, -PIECE_HEIGHT, 0f));
        model.Transform.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE);
        var sound = root.GameObject.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Swipe;
        root.GameObject.AddComponent<StartOnTouch>().Tune(startMenu: startMenu);
        return root.GameObject.AddComponent<SwipeObject>().Tune(audioSource: sound);
    }

    /// <summary>
    /// A toy block that slides only the ways <paramref name="canSwipe"/> allows, shown by the arrows on its top.
    /// </summary>
    public static SwipeObject Block(Scene scene, string name, Vector2 position, StartMenu startMenu, Color color, SwipeObject.CanSwipe canSwipe)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = Piece(scene, name, position);
        var arrows = (canSwipe.Up ? SwipeArrows.Forward : SwipeArrows.None) | (canSwipe.Down ? SwipeArrows.Back : SwipeArrows.None)
            | (canSwipe.Left ? SwipeArrows.Left : SwipeArrows.None) | (canSwipe.Right ? SwipeArrows.Right : SwipeArrows.None);
        var side = PLANT_SIZE / ModelScale.UNITS_PER_METRE;
        var model = ModelObjects.CreateShared(scene, "Model", $"swipe-block-{color}-{arrows}", () => MechanicModels.SwipeBlock(color, arrows, size: side), root, new Vector3(0f, -PIECE_HEIGHT + PIECE_CLEARANCE, 0f));
        model.Transform.LocalScale = new Vector3(ModelScale.UNITS_PER_METRE);
        var sound = root.GameObject.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Swipe;
        root.GameObject.AddComponent<StartOnTouch>().Tune(startMenu: startMenu);
        return root.GameObject.AddComponent<SwipeObject>().Tune(audioSource: sound, canSwipe: canSwipe);
    }

    /// <summary>A toy car that slides when swiped and turns to face where it was sent.</summary>
    public static SwipeRotateObject ToyCar(Scene scene, string name, Vector2 position, StartMenu startMenu)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = Piece(scene, name, position);
        var mesh = new MeshBuilder()
            .RoundedBox(new Vector3(0f, 0.3f, 0f), new Vector3(1.2f, 0.45f, 1.45f), 0.12f, Palette.FabricTeal)
            .RoundedBox(new Vector3(0f, 0.68f, -0.1f), new Vector3(0.95f, 0.38f, 0.8f), 0.1f, Palette.FabricTealDark)
            .Box(new Vector3(0f, 0.7f, 0.31f), new Vector3(0.8f, 0.26f, 0.02f), Palette.WindowSky)
            .Box(new Vector3(-0.35f, 0.42f, 0.73f), new Vector3(0.22f, 0.12f, 0.02f), Palette.LampShade)
            .Box(new Vector3(0.35f, 0.42f, 0.73f), new Vector3(0.22f, 0.12f, 0.02f), Palette.LampShade);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.62f, 0.45f), (0.62f, 0.45f), (-0.62f, -0.45f), (0.62f, -0.45f)])
        {
            mesh.Place(new Vector3(x, 0.0f, z), Rotations.Euler(0f, 0f, 90f));
            mesh.Cylinder(new Vector3(0f, -0.08f, 0f), 0.2f, 0.16f, Palette.Charcoal, 12);
            mesh.ResetPlacement();
        }

        ModelObjects.Create(scene, "Model", mesh.ToMesh(name), root, new Vector3(0f, -PIECE_HEIGHT + 0.02f, 0f), material: ModelMaterials.SharedGlossy(scene.Runtime));
        var sound = root.GameObject.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Swipe;
        root.GameObject.AddComponent<StartOnTouch>().Tune(startMenu: startMenu);
        var car = root.GameObject.AddComponent<SwipeRotateObject>();
        car.Tune(audioSource: sound);
        return car;
    }

    /// <summary>The body of a sliding piece: free on the floor's plane only, on the pieces' common band, no gravity.</summary>
    private static Transform Piece(Scene scene, string name, Vector2 position)
    {
        var root = Anchors.Root(scene, name, new Vector3(position.X, PIECE_HEIGHT, position.Y));
        var body = root.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        var box = root.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(PLANT_SIZE, PIECE_BOX_HEIGHT, PLANT_SIZE);
        box.Center = new Vector3(0f, (PIECE_BOX_HEIGHT * 0.5f) - PIECE_HEIGHT + PIECE_CLEARANCE, 0f);
        return root;
    }

    /// <summary>A floor point's place on the reference screen (1080 x 1920) as the still camera shows it.</summary>
    public static Vector2 Screen(Vector2 floorPoint)
    {
        var world = new Vector3(floorPoint.X, PIECE_HEIGHT, floorPoint.Y);
        var rotation = Rotations.LookRotation(CameraLookAt - CameraPosition);
        var c = Vector3.Transform(world - CameraPosition, Quaternion.Conjugate(rotation));
        var tanHalf = MathF.Tan(CAMERA_FIELD_OF_VIEW * Mathf.DEG2RAD * 0.5f);
        const float width = 1080f;
        const float height = 1920f;
        var ndcX = c.X / (c.Z * tanHalf * (width / height));
        var ndcY = c.Y / (c.Z * tanHalf);
        return new Vector2((ndcX + 1f) * 0.5f * width, (ndcY + 1f) * 0.5f * height);
    }

    private static void Camera(Scene scene)
    {
        var root = Anchors.Root(scene, LevelKit.CAMERA, CameraPosition);
        root.LookAt(CameraLookAt);
        var lens = root.GameObject.AddComponent<Engine.Rendering.Camera>();
        lens.IsMain = true;
        lens.FieldOfView = CAMERA_FIELD_OF_VIEW;
        lens.ClearColor = Palette.Sky;
    }

    /// <summary>A clock on the back wall whose hand goes round: the room is alive while the player thinks.</summary>
    private static void WallClock(Scene scene, Vector3 position)
    {
        var root = Anchors.Root(scene, "Wall Clock", position);
        var face = new MeshBuilder();
        face.Place(Vector3.Zero, Rotations.Euler(-90f, 0f, 0f));
        face.Cylinder(Vector3.Zero, 0.95f, 0.12f, Palette.WoodDark, 24);
        face.Cylinder(new Vector3(0f, 0.12f, 0f), 0.82f, 0.02f, Palette.Paper, 24);
        ModelObjects.Create(scene, "Face", face.ToMesh("Wall Clock"), root, new Vector3(0f, 0f, 0.1f));
        var hand = root.AddChild("Hand").Transform;
        hand.LocalPosition = new Vector3(0f, 0f, -0.06f);
        ModelObjects.Create(scene, "Model", new MeshBuilder().Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.08f, 0.6f, 0.03f), Palette.Charcoal).ToMesh("Clock Hand"), hand);
        hand.GameObject.AddComponent<Rotation>().Tune(eRotateDirection: ERotateDirection.Left, speedOfRotation: 90f, invokeOnAwake: true);
    }

    private static (StartMenu Start, SwipeHelpMenu Plant, SwipeHelpMenu Phone, HintMenuMechanic8 Hints) Menus(Scene scene, Session session, EDirection plantSwipe, EDirection phoneSwipe)
    {
        var canvas = scene.CreateCanvas(LevelKit.CANVAS, LevelKit.CANVAS_SORT_ORDER);
        var menu = canvas.Transform.AddUiChild(LevelKit.START_MENU, rect => rect.Stretch());
        Banner(menu, PROMPT, null);
        var startMenu = menu.GameObject.AddComponent<StartMenu>().Tune(session: session);

        var hintsRoot = canvas.Transform.AddUiChild(HINTS, rect => rect.Stretch());
        var plant = Prompt(hintsRoot, PLANT_PROMPT, PLANT_HINT, plantSwipe);
        var phone = Prompt(hintsRoot, PHONE_PROMPT, PHONE_HINT, phoneSwipe);
        var hints = hintsRoot.GameObject.AddComponent<HintMenuMechanic8>().Tune(swipeHelpMenu_plant: plant, swipeHelpMenu_phone: phone, startMenu: startMenu);
        return (startMenu, plant, phone, hints);
    }

    private static SwipeHelpMenu Prompt(RectTransform parent, string name, string text, EDirection direction)
    {
        var prompt = parent.AddUiChild(name, rect => rect.Stretch());
        Banner(prompt, text, direction);
        return prompt.GameObject.AddComponent<SwipeHelpMenu>().Tune(direction: direction);
    }

    /// <summary>A rounded banner low on the screen with its text and, for a prompt, an arrow showing the swipe.</summary>
    private static void Banner(RectTransform parent, string text, EDirection? direction)
    {
        var panel = LevelKit.PromptPill(parent, "Panel", 200f, new Vector2(900f, 170f), new Color(0.1f, 0.1f, 0.16f, 0.6f));
        LevelKit.PromptWords(panel, "Text", text, 64f, direction is null ? 0f : 150f);
        if (direction is { } d)
        {
            panel.AddUiChild("Arrow", rect =>
            {
                rect.AnchorAt(new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(120f, 120f));
                rect.LocalRotation = Rotations.Euler(0f, 0f, ArrowAngle(d));
                rect.Add<Image>(image =>
                {
                    image.Sprite = GameIcons.Arrow;
                    image.Color = Palette.GoldLight;
                    image.RaycastTarget = false;
                });
            });
        }
    }

    /// <summary>The turn of the arrow icon (drawn pointing right) that points it along <paramref name="direction"/> on screen.</summary>
    private static float ArrowAngle(EDirection direction) => direction switch
    {
        EDirection.Up => 90f,
        EDirection.Left => 180f,
        EDirection.Down => -90f,
        _ => 0f,
    };
}
