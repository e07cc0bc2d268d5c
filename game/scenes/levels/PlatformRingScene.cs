using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Platforms;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Scenes.Levels;

/// <summary>
/// The skeleton of a platform-ring level: steps of platforms sliding round their hoops over a bath, the jumping phone
/// standing on the first step, the charger on a cabinet past the last one, the ring's manager, the slide control
/// and a camera behind the phone. The first touch makes the first jump; sliding turns the ring. The first level of
/// the mechanic carries the start menu with the hints; the others the plain prompt.
/// </summary>
public static class PlatformRingScene
{
    public const string MECHANIC = "PlatformRing";
    public const string PROMPT = "TAP TO JUMP";
    public const string HINT = "SLIDE TO TURN";
    public const string HINT_1 = "Hint 1";
    public const string HINT_2 = "Hint 2";
    public const string PLATFORMS = "Platforms";

    /// <summary>The ring's radius and the height of its bottom, where the phone lands, above the floor.</summary>
    public const float RADIUS = 5f;
    public const float BOTTOM_HEIGHT = 2.6f;

    /// <summary>How deep a resting phone sits in the platform under it, so the two touch.</summary>
    public const float REST_OVERLAP = 0.03f;

    public const float WATER_HEIGHT = 0.8f;

    public static float CenterHeight => BOTTOM_HEIGHT + RADIUS;

    /// <summary>The phone's centre when it stands on a platform at the bottom of the ring.</summary>
    public static float RestHeight => BOTTOM_HEIGHT + (PhonePrefab.Size.Y * 0.5f) - REST_OVERLAP;

    /// <summary>The camera's place relative to the phone at the start.</summary>
    public static Vector3 CameraOffset => new(0f, 4.2f, -8f);

    /// <summary>
    /// Builds the skeleton. <paramref name="steps"/> are the steps in jump order, <paramref name="stepSpacing"/> apart
    /// along z from the phone's step at z = 0; the charger stands one spacing and a half past the last.
    /// </summary>
    public static PlatformRingParts Create(Scene scene, IReadOnlyList<RingTile[]> steps, float stepSpacing, bool withHints, float roomWidth, Color rug)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (steps.Count == 0 || steps.Any(s => s.Length == 0))
        {
            throw new ArgumentException("A ring level needs steps of at least one platform each.", nameof(steps));
        }

        var lastZ = (steps.Count - 1) * stepSpacing;
        var chargerZ = lastZ + (stepSpacing * 1.5f);
        var roomBack = chargerZ + 4f;
        var session = LevelKit.Session(scene);
        RoomPrefab.Create(scene, roomWidth, -10f, roomBack, rug);

        var center = Anchors.Root(scene, "Ring Center", new Vector3(0f, CenterHeight, 0f));
        var crumble = RingProps.Crumble(scene);
        var containers = new PlatformContainer[steps.Count];
        for (var i = 0; i < steps.Count; i++)
        {
            var z = i * stepSpacing;
            var step = Anchors.Root(scene, $"Step {i + 1}", new Vector3(0f, BOTTOM_HEIGHT, z));
            var platforms = new Platform[steps[i].Length];
            for (var p = 0; p < platforms.Length; p++)
            {
                var tile = steps[i][p];
                var ring = (tile.Angle - 90f) * MathF.PI / 180f;
                var position = new Vector3(MathF.Cos(ring) * RADIUS, CenterHeight + (MathF.Sin(ring) * RADIUS), z);
                platforms[p] = RingProps.Tile(step, p, tile, position, crumble);
            }

            containers[i] = step.GameObject.AddComponent<PlatformContainer>().Tune(platforms: platforms);
            RingProps.Hoop(scene, new Vector3(0f, CenterHeight, z), RADIUS + RingProps.TileSize.Y + RingProps.HOOP_GAP);
        }

        RingProps.Bath(scene, -2f, chargerZ - 1.8f, 5f, WATER_HEIGHT);
        RingProps.Cabinet(scene, new Vector3(0f, 0f, chargerZ), BOTTOM_HEIGHT - 0.3f);
        var charger = ChargerPrefab.Create(scene, new Vector3(0f, BOTTOM_HEIGHT - 0.3f, chargerZ), new Vector3(2.2f, BOTTOM_HEIGHT + 0.6f, roomBack));

        var phonePosition = new Vector3(0f, RestHeight, 0f);
        var phone = PhonePrefab.Create<PhonePlatformJumper>(scene, phonePosition);
        phone.Tune(jumpCurve: HeightCurve(), distanceJumpCurve: AnimationCurve.Linear(0f, 0f, 1f, 1f), flipRotateCurve: AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));

        var manager = Anchors.Root(scene, PLATFORMS, Vector3.Zero).GameObject.AddComponent<PlatformsManager>();
        manager.Tune(speedOfMovingPlatforms: 12f, radius: RADIUS, circleCenter: center, platformContainers: containers, charger: charger, phonePlatformJumper: phone);

        var control = withHints ? HintedSurface(scene, session, manager) : LevelKit.TouchSurface<PlatformSlideControl>(scene, session, PROMPT);
        var tick = control.GameObject.AddComponent<AudioSource>();
        tick.Clip = GameSounds.TimeBarTick;
        control.Tune(platfromsManager: manager, phone: phone, turnSound: tick);

        var camera = LevelKit.Camera(scene, phone.Transform, phonePosition + CameraOffset, phonePosition + new Vector3(0f, 0.4f, 8f));
        GoalMarkerPrefab.Create(scene, control, charger, camera, phone);
        return new PlatformRingParts(session, phone, manager, control, charger, camera);
    }

    /// <summary>
    /// Up from the platform and back onto it by the normalised time 1, resting there a little longer, then falling
    /// on: a jump with nothing to land on drops the phone into the bath.
    /// </summary>
    private static AnimationCurve HeightCurve() => new(
        new Keyframe(0f, 0f, 4f, 4f),
        new Keyframe(0.5f, 1f, 0f, 0f),
        new Keyframe(1f, 0f, -4f, 0f),
        new Keyframe(1.25f, 0f, 0f, 0f),
        new Keyframe(2.5f, -3f, -4.5f, -4.5f));

    /// <summary>The level's canvas with the ring's start menu: the prompt before the first touch and, on a first launch, the turning hint after it.</summary>
    private static PlatformSlideControl HintedSurface(Scene scene, Session session, PlatformsManager manager)
    {
        var canvas = scene.CreateCanvas(LevelKit.CANVAS, LevelKit.CANVAS_SORT_ORDER);
        var area = LevelKit.TouchArea(canvas.Transform);

        var menu = canvas.Transform.AddUiChild(LevelKit.START_MENU, rect => rect.Stretch());
        var hint1 = Panel(menu, HINT_1, PROMPT, 230f, false);
        var hint2 = Panel(menu, HINT_2, HINT, 300f, true);
        menu.GameObject.AddComponent<StartMenuMechanic7>().Tune(session: session, hint1: hint1, hint2: hint2, platformManager: manager);
        var control = area.GameObject.AddComponent<PlatformSlideControl>();
        control.Tune(startMenu: menu.GameObject.GetComponent<StartMenuMechanic7>()!);
        return control;
    }

    private static GameObject Panel(RectTransform menu, string name, string words, float height, bool arrows)
    {
        var color = arrows ? new Color(0.16f, 0.5f, 0.78f, 0.8f) : LevelKit.PromptShade;
        var panel = LevelKit.PromptPill(menu, name, height, new Vector2(arrows ? 900f : 760f, 160f), color);
        LevelKit.PromptWords(panel, "Words", words);
        if (arrows)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                panel.AddUiChild(side < 0f ? "Arrow Left" : "Arrow Right", rect =>
                {
                    rect.AnchorAt(new Vector2(side < 0f ? 0f : 1f, 0.5f), new Vector2(-side * 70f, 0f), new Vector2(90f, 90f));
                    rect.LocalRotation = Rotations.Euler(0f, 0f, side < 0f ? 180f : 0f);
                    rect.Add<Image>(image =>
                    {
                        image.Sprite = GameIcons.Arrow;
                        image.Color = Color.White;
                        image.RaycastTarget = false;
                    });
                });
            }
        }

        return panel.GameObject;
    }
}
