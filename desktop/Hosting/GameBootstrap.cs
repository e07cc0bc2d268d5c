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

    /// <summary>
    /// Makes <paramref name="store"/> the store of this run: the SDK picks that store's services when it starts.
    /// Returns why it cannot (no selector asset, or no row for the store), or null when it is done.
    /// </summary>
    public static string? SelectStore(Runtime runtime, BuildStoreType store)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var selector = SDKSelector.asset.Value;
        if (selector is null)
        {
            return $"--store {store} needs the settings asset '{SDKSelector.AssetPath}' in the resources, and there is none.";
        }

        if (selector.data is null || !Array.Exists(selector.data, row => row is not null && row.buldStoreType == store))
        {
            var stores = selector.data?.Where(static r => r is not null).Select(static r => r.buldStoreType.ToString()) ?? [];
            return $"--store {store}: '{SDKSelector.AssetPath}' has no row for it; its stores are {string.Join(", ", stores)}.";
        }

        selector.currentBuildStoreType = store;
        runtime.Log.Info($"[Desktop] The run is built for the store {store} ({selector.GetCurrentAdsSDKType()} services).");
        return null;
    }

    /// <summary>The game's main scene: the run command starts there.</summary>
    public static string StartScene(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return MENU_SCENE;
    }
}
