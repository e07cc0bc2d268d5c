using LastPercent.Desktop.Showcase;
using LastPercent.Engine;
using LastPercent.Game.Art;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Scenes;
using Module.GeneralSDK;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// The one seam between the executable and what it runs: registers the content before the first scene loads and
/// names the scene to start in, the game's main scene "Menu".
/// </summary>
public static class GameBootstrap
{
    public const string SHOWCASE_SCENE = "showcase";
    public const string MENU_SCENE = MenuScene.NAME;

    /// <summary>Registers the SDK's persistent objects, the game (art, levels, catalogue, main scene), the showcase and the art gallery.</summary>
    /// <param name="runtime">The runtime the host is about to run.</param>
    /// <param name="autoplay">Play level after level with their solutions (the --autoplay option).</param>
    /// <exception cref="Engine.Resources.ResourceFormatException">The level catalogue is refused; the message names the file and the entry.</exception>
    public static void Register(Runtime runtime, bool autoplay = false)
    {
        ArgumentNullException.ThrowIfNull(runtime);

        // The SDK's persistent objects (pause relay, session counter, advert lifecycle) exist before any scene.
        SdkBootstrap.Register(runtime);
        var game = GameContent.Shipped();
        game.Register(runtime);
        ShowcaseScene.Register(runtime);
        ArtGalleryScene.Register(runtime);
        if (autoplay)
        {
            LevelAutoplay.Install(runtime, name => game.FindLevel(name)?.Proof);
        }
    }

    /// <summary>The game's main scene: the run command starts there.</summary>
    public static string StartScene(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return MENU_SCENE;
    }
}
