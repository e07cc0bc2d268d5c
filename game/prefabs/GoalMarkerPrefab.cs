using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.Hud;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Scenes;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// The goal marker on a level's canvas: a round charger badge ringed in the goal ring's green, with the game's arrow
/// outside it that turns towards the charger, gently throbbing. Nothing in it takes touches.
/// </summary>
public static class GoalMarkerPrefab
{
    public const string NAME = "Goal Marker";
    public const string ARROW = "Arrow";
    public const string BADGE = "Badge";

    private const float SIZE = 132f;
    private const float ARROW_SIZE = 72f;
    private const float RIM = 9f;

    /// <summary>The marker over the canvas of <paramref name="control"/>, above its start prompt.</summary>
    public static GoalMarker Create(Scene scene, TouchControl control, Charger charger, CameraMovement camera, Phone phone)
    {
        ArgumentNullException.ThrowIfNull(control);
        return Create(scene, control.StartMenu, charger, camera.GetComponent<Camera>()!, phone);
    }

    /// <summary>The marker over the canvas that holds <paramref name="startMenu"/>, drawn above it.</summary>
    public static GoalMarker Create(Scene scene, StartMenu startMenu, Charger charger, Camera camera, Phone phone)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(startMenu);
        var canvas = startMenu.Transform.Parent ?? throw new ArgumentException("The start menu must sit on the level's canvas.", nameof(startMenu));
        var root = scene.CreateUi(NAME, canvas).Place(Vector2.Zero, Vector2.Zero, RectLayout.Center, Vector2.Zero, new Vector2(SIZE, SIZE));
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        // The arrow's frame turns about the badge's centre; the head stands just outside the rim, pointing outwards.
        var arrow = scene.CreateUi(ARROW, root).Stretch();
        Picture(scene.CreateUi("Head", arrow).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), RectLayout.Center, new Vector2(ARROW_SIZE * 0.45f, 0f), new Vector2(ARROW_SIZE, ARROW_SIZE)), GameIcons.Arrow.Name);

        var badge = scene.CreateUi(BADGE, root).Stretch();
        Panel(badge, Palette.BatteryFull, SIZE * 0.5f);
        var face = scene.CreateUi("Face", badge).Stretch(RIM);
        Panel(face, MenuPalette.TitleOutline, (SIZE * 0.5f) - RIM);
        Picture(scene.CreateUi("Charger", face).Stretch(14f), GameIcons.Charger.Name);
        badge.GameObject.AddComponent<Animator>().Controller = Throb(scene.Runtime);

        return root.GameObject.AddComponent<GoalMarker>().Tune(charger: charger, camera: camera, phone: phone, startMenu: startMenu, group: group, arrow: arrow);
    }

    private static AnimatorController Throb(Runtime runtime) =>
        runtime.GetSystem<AnimatorControllerLibrary>().Get(NAME, name =>
        {
            var clip = new AnimationClip(name + " throb", loop: true)
                .AddScaleTrack(string.Empty, Vector3Curve.Polyline((0f, Vector3.One), (0.6f, new Vector3(1.1f)), (1.2f, Vector3.One)));
            var controller = new AnimatorController(name);
            controller.AddState("Idle", clip);
            return controller;
        });
}
