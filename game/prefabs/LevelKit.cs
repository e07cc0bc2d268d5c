using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Prefabs;

/// <summary>
/// The pieces every level scene has besides its room and objects: the session (the relay to the navigator), the
/// camera following the player object, and the level's canvas with the touch surface of its control scheme and the
/// start prompt.
/// </summary>
public static class LevelKit
{
    public const string SESSION = "Session";
    public const string CAMERA = "Main Camera";
    public const string CANVAS = "Level Canvas";
    public const string TOUCH_AREA = "Touch Area";
    public const string START_MENU = "Start Menu";

    /// <summary>Below the main scene's menus, so their buttons take the touches they cover.</summary>
    public const int CANVAS_SORT_ORDER = -10;

    public static Session Session(Scene scene) => Anchors.Root(scene, SESSION, Vector3.Zero).GameObject.AddComponent<Session>();

    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="lookAt"/> that eases after <paramref name="target"/>.</summary>
    public static CameraMovement Camera(Scene scene, Transform target, Vector3 position, Vector3 lookAt)
    {
        var root = Anchors.Root(scene, CAMERA, position);
        root.LookAt(lookAt);
        var lens = root.GameObject.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = 52f;
        lens.ClearColor = Palette.Sky;
        return root.GameObject.AddComponent<CameraMovement>().Tune(target: target);
    }

    /// <summary>
    /// The level's canvas: a full-screen touch surface carrying <typeparamref name="TControl"/> and, over it, the
    /// start prompt saying <paramref name="prompt"/>. The prompt takes no touches itself; the control hands the
    /// first one to it.
    /// </summary>
    public static TControl TouchSurface<TControl>(Scene scene, Session session, string prompt)
        where TControl : TouchControl, new()
    {
        var canvas = scene.CreateCanvas(CANVAS, CANVAS_SORT_ORDER);
        var area = TouchArea(canvas.Transform);
        var menu = canvas.Transform.AddUiChild(START_MENU, rect => rect.Stretch());
        PromptWords(PromptPill(menu, "Prompt Panel", 230f, new Vector2(760f, 160f), PromptShade), "Prompt", prompt);

        var startMenu = menu.GameObject.AddComponent<StartMenu>().Tune(session: session);
        var control = area.GameObject.AddComponent<TControl>();
        control.Tune(startMenu: startMenu);
        return control;
    }

    /// <summary>The dark, see-through backing of a level's prompts.</summary>
    public static Color PromptShade => new(0.1f, 0.1f, 0.16f, 0.55f);

    /// <summary>The level canvas's full-screen, see-through surface that takes the touches.</summary>
    public static RectTransform TouchArea(Transform canvas) =>
        canvas.AddUiChild(TOUCH_AREA, rect =>
        {
            rect.Stretch();
            rect.Add<Image>(image => image.Color = Color.Clear);
        });

    /// <summary>A pill with round ends, <paramref name="height"/> above the bottom of the screen, that takes no touches: the backing of a prompt.</summary>
    public static RectTransform PromptPill(Transform parent, string name, float height, Vector2 size, Color color) =>
        parent.AddUiChild(name, rect =>
        {
            rect.AnchorAt(new Vector2(0.5f, 0f), new Vector2(0f, height), size);
            rect.Add<Image>(image =>
            {
                image.Color = color;
                image.Type = ImageType.Sliced;
                image.CornerRadius = size.Y * 0.5f;
                image.RaycastTarget = false;
            });
        });

    /// <summary>White bold words centred in <paramref name="pill"/> (right of <paramref name="left"/>), taking no touches.</summary>
    public static RectTransform PromptWords(Transform pill, string name, string words, float fontSize = 72f, float left = 0f) =>
        pill.AddUiChild(name, rect =>
        {
            rect.Stretch(left, 0f, 0f, 0f);
            rect.Add<Text>(text =>
            {
                text.Value = words;
                text.FontSize = fontSize;
                text.Bold = true;
                text.Alignment = TextAnchor.MiddleCenter;
                text.Color = Color.White;
                text.RaycastTarget = false;
            });
        });
}
