using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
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
        var root = runtime.Scenes.PersistentScene.CreateCanvas(OBJECT_NAME, SORT_ORDER).RectTransform;

        root.AddUiChild("Backdrop").Stretch().Add<Image>(image => image.Color = new Color(0.05f, 0.05f, 0.08f, 0.92f));

        var screen = root.Add<EditorAdsScreen>();
        screen.adTypeText = Label(root, "AdType", new Vector2(0f, 260f), 96f, bold: true);
        screen.placementText = Label(root, "Placement", new Vector2(0f, 120f), 56f, bold: false);
        screen.countdownText = Label(root, "Countdown", new Vector2(0f, -160f), 160f, bold: true);
        root.GameObject.SetActive(false);
        return screen;
    }

    private static Text Label(RectTransform parent, string name, Vector2 position, float fontSize, bool bold) =>
        parent.AddUiChild(name).AnchorAt(RectLayout.Center, position, new Vector2(1000f, fontSize * 1.5f)).Add<Text>(text =>
        {
            text.FontSize = fontSize;
            text.Bold = bold;
            text.Alignment = TextAnchor.MiddleCenter;
            text.Color = Color.White;
            text.RaycastTarget = false;
        });
}
