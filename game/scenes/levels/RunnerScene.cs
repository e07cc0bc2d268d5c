using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Runner;
using LastPercent.Game.Swipe;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skeleton of a coin-runner level: a walled room, the phone with coins on its start coin, the swipe control,
/// the road of winning (a wide charging cable on the floor) ending at the charger, and a camera easing after the
/// phone. The level adds its coins, blocks and crates and tunes every part.
/// </summary>
public static class RunnerScene
{
    public const string MECHANIC = "CoinRunner";
    public const string PROMPT = "SWIPE TO RUN";
    public const string COINS = "Coins";
    public const string STACK = "Coin Stack";
    public const string COIN_TEMPLATE = "Stack Coin Template";
    public const string ROAD = "Road Of Winning";

    /// <summary>Radius of a stacked coin in level units: a little wider than the phone, so the stack shows round it.</summary>
    public const float STACK_COIN_RADIUS = 0.58f;

    /// <summary>Radius of a coin lying in wait, standing on edge and spinning.</summary>
    public const float PICKUP_COIN_RADIUS = 0.42f;

    /// <summary>Thickness of a stacked coin in level units, which is also how far one coin lifts the phone.</summary>
    public static float StackCoinThickness => STACK_COIN_RADIUS * 0.22f;

    /// <summary>The phone's centre above the floor while it stands on its start coin.</summary>
    public static float PhoneHeight => StackCoinThickness + (PhonePrefab.Size.Y * 0.5f) + 0.005f;

    /// <summary>The camera's place relative to the phone at the start.</summary>
    public static Vector3 CameraOffset => new(0f, 9f, -9.5f);

    /// <summary>
    /// Builds the skeleton: the phone at floor point <paramref name="phone"/> (x, z); the road of winning along +z in
    /// lane <paramref name="roadX"/> from <paramref name="roadFrom"/> to <paramref name="roadTo"/>; the charger just past its end.
    /// </summary>
    public static RunnerParts Create(Scene scene, Vector2 phone, float roadX, float roadFrom, float roadTo, float roomWidth, float roomBack, Color rug)
    {
        if (roadTo <= roadFrom)
        {
            throw new ArgumentException("The road of winning must run forwards.", nameof(roadTo));
        }

        var session = LevelKit.Session(scene);
        var front = phone.Y - 6f;
        RoomPrefab.Create(scene, roomWidth, front, roomBack, rug);
        RoomPieces.Walls(scene, roomWidth, front, roomBack);

        var position = new Vector3(phone.X, PhoneHeight, phone.Y);
        var runner = PhonePrefab.Create<PhoneWithCoins>(scene, position);
        var body = runner.GetComponent<Rigidbody>()!;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        var stack = runner.Transform.AddChild(STACK).Transform;
        var startCoin = StackCoin(scene, stack, "Start Coin");
        startCoin.Transform.LocalPosition = new Vector3(0f, -(PhonePrefab.Size.Y * 0.5f) - (StackCoinThickness * 0.5f), 0f);
        var template = StackCoin(scene, Anchors.Root(scene, COIN_TEMPLATE, Vector3.Zero), "Stack Coin");
        template.Transform.Parent!.GameObject.SetActive(false);
        runner.Tune(startCoin: startCoin, coinToPhoneTemplate: template, coinsParent: stack, offsetToNewCoin: StackCoinThickness);

        var sound = runner.Transform.AddChild("Coin Sound").AddComponent<AudioSource>();
        sound.Clip = GameSounds.Coin;
        runner.GameObject.AddComponent<CoinStackSound>().Tune(phone: runner, audioSource: sound);
        runner.GameObject.AddComponent<FloorGrip>().Tune(phone: runner, body: body);

        var road = Road(scene, roadX, roadFrom, roadTo);
        var charger = ChargerPrefab.Create(scene, new Vector3(roadX, 0f, roadTo + 1.2f), new Vector3(roadX + 2.5f, 0.9f, roomBack));
        GoalRing.Create(scene, new Vector3(roadX, 0f, roadTo + 1.2f), ChargerPrefab.TriggerSize.X * 0.55f);

        var control = LevelKit.TouchSurface<SwipeControl>(scene, session, PROMPT);
        control.Tune(phone: runner);

        var camera = LevelKit.Camera(scene, runner.Transform, position + CameraOffset, position + new Vector3(0f, 0f, 5f));
        GoalMarkerPrefab.Create(scene, control, charger, camera, runner);
        return new RunnerParts(session, runner, control, road, charger, camera);
    }

    /// <summary>Coins standing on edge and spinning, spaced evenly from <paramref name="from"/> to <paramref name="to"/> (floor points).</summary>
    public static void Coins(Scene scene, Vector2 from, Vector2 to, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        var root = Anchors.Root(scene, COINS, Vector3.Zero);
        for (var i = 0; i < count; i++)
        {
            var at = count == 1 ? from : Vector2.Lerp(from, to, i / (float)(count - 1));
            PickupCoin(scene, root, new Vector3(at.X, PICKUP_COIN_RADIUS + 0.15f, at.Y), i * 40f);
        }
    }

    private static CoinForPhone StackCoin(Scene scene, Transform parent, string name)
    {
        var coin = parent.AddChild(name).Transform;
        var model = ModelObjects.CreateShared(scene, "Model", "runner-stack-coin", () => PropModels.Coin(STACK_COIN_RADIUS), coin);
        model.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        return coin.GameObject.AddComponent<CoinForPhone>();
    }

    private static void PickupCoin(Scene scene, Transform parent, Vector3 position, float startAngle)
    {
        var coin = parent.AddChild("Coin").Transform;
        coin.Position = position;
        var trigger = coin.GameObject.AddComponent<SphereCollider>();
        trigger.Radius = PICKUP_COIN_RADIUS + 0.1f;
        trigger.IsTrigger = true;
        coin.GameObject.AddComponent<Coin>();

        // Only the look spins, turned so that its own forward axis points up: the coin then turns about the vertical.
        var spin = coin.AddChild("Spin").Transform;
        spin.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        spin.GameObject.AddComponent<Rotation>().Tune(eRotateDirection: ERotateDirection.Right, speedOfRotation: 140f, invokeOnAwake: true);
        var model = ModelObjects.CreateShared(scene, "Model", "runner-pickup-coin", () => PropModels.Coin(PICKUP_COIN_RADIUS), spin);
        model.Transform.LocalRotation = Rotations.Euler(90f, startAngle, 0f);
    }

    /// <summary>The road of winning: a trigger box with its origin at its middle, drawn as a wide charging cable.</summary>
    private static RoadOfWinning Road(Scene scene, float x, float from, float to)
    {
        var length = to - from;
        var root = Anchors.Root(scene, ROAD, new Vector3(x, 0f, (from + to) * 0.5f));
        var trigger = root.GameObject.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2.4f, 3f, length);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        trigger.IsTrigger = true;

        var mesh = new MeshBuilder()
            .RoundedBox(new Vector3(0f, 0.04f, 0f), new Vector3(2.2f, 0.08f, length), 0.04f, Palette.WireWhite)
            .Box(new Vector3(0f, 0.085f, 0f), new Vector3(0.5f, 0.02f, length - 0.4f), Palette.BatteryFull);
        const float chevron = 1.6f;
        for (var z = (-length * 0.5f) + 1f; z < (length * 0.5f) - 0.6f; z += chevron)
        {
            mesh.Box(new Vector3(-0.6f, 0.09f, z), new Vector3(0.35f, 0.02f, 0.5f), Palette.Gold);
            mesh.Box(new Vector3(0.6f, 0.09f, z), new Vector3(0.35f, 0.02f, 0.5f), Palette.Gold);
        }

        ModelObjects.Create(scene, "Cable", mesh.ToMesh(ROAD), root);
        return root.GameObject.AddComponent<RoadOfWinning>();
    }
}
