using LastPercent.Desktop.Showcase;
using LastPercent.Game.Art;
using LastPercent.Engine;
using Module.GeneralSDK;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// The one seam between the executable and what it runs: registers the content before the first scene loads and
/// names the scene to start in. Until the game's "Menu" scene exists the start scene is the platform showcase.
/// </summary>
public static class GameBootstrap
{
    public const string SHOWCASE_SCENE = "showcase";
    public const string MENU_SCENE = "Menu";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);

        // The SDK's persistent objects (pause relay, session counter, advert lifecycle) exist before any scene.
        SdkBootstrap.Register(runtime);
        ShowcaseScene.Register(runtime);
        new ArtContent().Register(runtime);
        ArtGalleryScene.Register(runtime);
    }

    /// <summary>The game's main scene once it is registered, else the showcase.</summary>
    public static string StartScene(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Scenes.IsRegistered(MENU_SCENE) ? MENU_SCENE : SHOWCASE_SCENE;
    }
}
