using LastPercent.Desktop.Hosting.BuiltInScene;
using LastPercent.Platform;

namespace LastPercent.Desktop.Hosting;

/// <summary>
/// The one seam between the executable and what it runs: registers the content before the first scene loads and
/// names the scene to start in. The SDK's before-first-scene objects and the game's scenes are registered here as
/// they are added to the build; until the game's "Menu" scene exists the start scene is the renderer showcase.
/// </summary>
public static class GameBootstrap
{
    public const string SHOWCASE_SCENE = "showcase";
    public const string MENU_SCENE = "Menu";

    /// <summary>The showcase written for the desktop build, registered when it is part of it.</summary>
    public const string SHOWCASE_TYPE = "LastPercent.Desktop.Showcase.ShowcaseScene";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        RegisterShowcase(runtime);
    }

    /// <summary>The game's main scene once it is registered, else the showcase.</summary>
    public static string StartScene(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Scenes.IsRegistered(MENU_SCENE) ? MENU_SCENE : SHOWCASE_SCENE;
    }

    private static void RegisterShowcase(Runtime runtime)
    {
        // Looked up by name so that the executable builds with or without the showcase folder.
        var register = typeof(GameBootstrap).Assembly.GetType(SHOWCASE_TYPE)?.GetMethod("Register", [typeof(Runtime)]);
        if (register is { IsStatic: true })
        {
            register.Invoke(null, [runtime]);
        }

        if (!runtime.Scenes.IsRegistered(SHOWCASE_SCENE))
        {
            BuiltInShowcase.Register(runtime);
        }
    }
}
