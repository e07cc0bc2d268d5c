using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Controls;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Slide;

/// <summary>The slide schemes on a full-screen touch surface: a recording one alone, or an arc-bending level skeleton in a bare room.</summary>
internal static class SlideWorld
{
    /// <summary>A touch point in the middle of the 540 x 960 test screen.</summary>
    public static Vector2 Touch => new(270f, 480f);

    public static (GameHarness Game, RecordingSlideControl Control, CountingStartMenu Menu) Recording()
    {
        RecordingSlideControl control = null!;
        CountingStartMenu menu = null!;
        var game = TestWorld.Boot(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            menu = canvas.Transform.AddUiChild("Start Menu").GameObject.AddComponent<CountingStartMenu>();
            var area = canvas.Transform.AddUiChild("Touch Area", rect => rect.Stretch().Add<Image>(image => image.Color = Color.Clear));
            control = area.GameObject.AddComponent<RecordingSlideControl>();
            control.Tune(startMenu: menu);
        });
        return (game, control, menu);
    }

    /// <summary>A phone at the origin and an arc scheme of kind <typeparamref name="TControl"/> flying it to floor points (x, z).</summary>
    public static (GameHarness Game, ArcSlideParts<TControl> Level) Arc<TControl>(Action<ArcSlideParts<TControl>> tune, params Vector2[] checkpoints)
        where TControl : TrajectorySlideControl, new()
    {
        ArcSlideParts<TControl> level = null!;
        var game = TestWorld.Boot(scene =>
        {
            level = ArcSlideScene.Create<TControl>(scene, Vector2.Zero, checkpoints, new Vector2(0f, 0.9f), 20f, 60f, Palette.RugBlue);
            level.Phone.Tune(speed: 20f, rotateSpeed: 0f);
            tune(level);
        });
        return (game, level);
    }
}
