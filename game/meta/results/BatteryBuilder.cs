/*
 * Lays out the battery picture and hands its parts to the Battery component that animates it.
 * Build makes the body, then one bar and one label per charge step, and last adds the Battery with
 * its multipliers, step time, images and labels. From then on Battery decides which bars show and
 * writes the label texts.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Scenes;
using static LastPercent.Game.Meta.ResultMenuParts;
using static LastPercent.Game.Scenes.MenuUi;

namespace LastPercent.Game.Meta;

/// <summary>Builds the battery picture of the claim row: a body with three charge bars and each bar's multiplier under it.</summary>
public static class BatteryBuilder
{
    public const string NAME = "Battery";
    public const int LOW_X = 2;
    public const int MIDDLE_X = 3;
    public const int FULL_X = 5;
    /// <summary>
    /// Replaces Battery's own default of 0.5; a round has four steps, empty included, so it takes
    /// 1.8 seconds.
    /// </summary>
    public const float STEP_SECONDS = 0.45f;

    private static readonly string[] _bars = ["Low", "Middle", "Full"];

    public static Battery Build(Scene scene, RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var root = At(scene, NAME, parent, anchor, offset, new Vector2(330f, 190f));
        var body = At(scene, "Body", root, Top, new Vector2(-14f, 0f), new Vector2(290f, 130f));
        Panel(Stretch(scene, "Shell", body), MenuPalette.CardText, 30f);
        Panel(Stretch(scene, "Inside", body, 12f, 12f, 12f, 12f), MenuPalette.Card, 20f);
        Panel(At(scene, "Cap", body, Right, new Vector2(24f, 0f), new Vector2(24f, 56f)), MenuPalette.CardText, 8f);

        var images = new Image[_bars.Length];
        var labels = new Text[_bars.Length];
        for (var i = 0; i < _bars.Length; i++)
        {
            // Bars are 76 wide and 84 apart: they start at 22, 106 and 190, and the last ends at
            // 266, inside the 290 wide body.
            var x = 22f + (i * 84f);
            images[i] = Panel(At(scene, _bars[i] + " Bar", body, Left, new Vector2(x, 0f), new Vector2(76f, 92f)), BarColor(i), 12f);
            // The label hangs from the root, not the body, so x gets the body's left edge added:
            // (330 - 290) / 2 - 14 = 6.
            labels[i] = Label(At(scene, _bars[i] + " X", root, new Vector2(0f, 0f), new Vector2(x + 6f, 0f), new Vector2(76f, 56f)),
                string.Empty, 40f, MenuPalette.CardText, TextAnchor.MiddleCenter, bold: true);
            images[i].GameObject.SetActive(false);
        }

        return root.GameObject.AddComponent<Battery>().Tune(
            lowX: LOW_X, medimumX: MIDDLE_X, fullX: FULL_X, cdOfChangeX: STEP_SECONDS,
            lowStateImage: images[0], medimumStateImage: images[1], fullStateImage: images[2],
            lowXText: labels[0], medimomXText: labels[1], fullXText: labels[2]);
    }

    private static Color BarColor(int bar) => bar switch
    {
        0 => MenuPalette.Danger,
        1 => MenuPalette.Video,
        _ => MenuPalette.Go,
    };
}
