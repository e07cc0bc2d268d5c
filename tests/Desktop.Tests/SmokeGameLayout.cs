using System.Numerics;
using LastPercent.Game.Scenes;
using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Desktop.Tests;

/// <summary>
/// Where the start screen of the real game should show its title in a screenshot of a <see cref="SmokeLayout.WIDTH"/>
/// x <see cref="SmokeLayout.HEIGHT"/> window, and the colour the level's camera clears to: computed by booting the
/// same content headless, in window pixels (origin top-left, y down).
/// </summary>
internal sealed class SmokeGameLayout
{
    private SmokeGameLayout(Engine.UI.Rect last, Engine.UI.Rect percent, Color clearColor)
    {
        Last = last;
        Percent = percent;
        ClearColor = clearColor;
    }

    /// <summary>The box of the title's first word, in window pixels.</summary>
    public Engine.UI.Rect Last { get; }

    /// <summary>The box of the title's second word, in window pixels.</summary>
    public Engine.UI.Rect Percent { get; }

    public Color ClearColor { get; }

    public static SmokeGameLayout Compute()
    {
        using var game = GameHarness.Boot(GameContent.Shipped(), MenuScene.NAME, new HarnessOptions { ScreenWidth = SmokeLayout.WIDTH, ScreenHeight = SmokeLayout.HEIGHT, BootFrames = 3 });
        var title = $"{MenuScene.NAME}/{MenuScene.CANVAS}/{MenuScene.MAIN_MENU}/{MenuScene.TITLE}";
        var camera = game.Runtime.MainCamera ?? throw new InvalidOperationException("The start screen has no main camera.");
        return new SmokeGameLayout(Window(game.Find<RectTransform>($"{title}/Last")), Window(game.Find<RectTransform>($"{title}/Percent")), camera.ClearColor);
    }

    // The runtime's screen has y up from the bottom; the picture has y down from the top.
    private static Engine.UI.Rect Window(RectTransform rect)
    {
        var screen = rect.GetScreenRect();
        return Engine.UI.Rect.MinMax(new Vector2(screen.XMin, SmokeLayout.HEIGHT - screen.YMax), new Vector2(screen.XMax, SmokeLayout.HEIGHT - screen.YMin));
    }
}
