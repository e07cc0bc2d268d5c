using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Hud;

/// <summary>Placement shorthands of the HUD and bar builders, on the scene kit's layout helpers.</summary>
internal static class UiPlacement
{
    /// <summary>An element whose anchor and pivot are both <paramref name="anchor"/>, moved by <paramref name="offset"/>.</summary>
    public static RectTransform At(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size) =>
        scene.CreateUi(name, parent).Place(anchor, anchor, anchor, offset, size);

    public static RectTransform Element(Scene scene, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 offset, Vector2 size) =>
        scene.CreateUi(name, parent).Place(anchorMin, anchorMax, pivot, offset, size);

    public static RectTransform Stretch(Scene scene, string name, Transform parent) => scene.CreateUi(name, parent).Stretch();
}
