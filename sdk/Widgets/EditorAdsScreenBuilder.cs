using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace Module.Ui;

/// <summary>
/// Builds the editor advert screen as a persistent overlay: a canvas above every other one, a dark backdrop that
/// takes the pointer (the game below gets no touches, as under a real advert), and the advert's type, placement
/// and countdown. The screen starts hidden.
/// </summary>
public static class EditorAdsScreenBuilder
{
    public const string OBJECT_NAME = "PlumoGames_EditorAdsScreen";

    /// <summary>Above any canvas the game uses.</summary>
    public const int SORT_ORDER = 32000;

    public static EditorAdsScreen Create(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        using var construction = runtime.BeginConstruction();
        var root = runtime.Scenes.PersistentScene.CreateObject<RectTransform>(OBJECT_NAME);
        root.AddComponent<Canvas>().SortOrder = SORT_ORDER;

        var backdrop = Stretched(runtime, "Backdrop", root.Transform);
        backdrop.AddComponent<Image>().Color = new Color(0.05f, 0.05f, 0.08f, 0.92f);

        var screen = root.AddComponent<EditorAdsScreen>();
        screen.adTypeText = Label(runtime, "AdType", root.Transform, new Vector2(0f, 260f), 96f, bold: true);
        screen.placementText = Label(runtime, "Placement", root.Transform, new Vector2(0f, 120f), 56f, bold: false);
        screen.countdownText = Label(runtime, "Countdown", root.Transform, new Vector2(0f, -160f), 160f, bold: true);
        root.SetActive(false);
        return screen;
    }

    private static GameObject Stretched(Runtime runtime, string name, Transform parent)
    {
        var gameObject = runtime.CreateObject<RectTransform>(name, parent);
        var rect = (RectTransform)gameObject.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return gameObject;
    }

    private static Text Label(Runtime runtime, string name, Transform parent, Vector2 position, float fontSize, bool bold)
    {
        var gameObject = runtime.CreateObject<RectTransform>(name, parent);
        var rect = (RectTransform)gameObject.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(1000f, fontSize * 1.5f);
        rect.AnchoredPosition = position;
        var text = gameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.RaycastTarget = false;
        return text;
    }
}
