using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Game.Art;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Players;

/// <summary>A one-scene world built by the test, with the game's pictures and sounds and without the SDK: the level objects need none.</summary>
internal static class TestWorld
{
    public const string SCENE = "Test";

    public static GameHarness Boot(Action<Scene> build, HarnessOptions? options = null) =>
        GameHarness.Boot(Content(SCENE, build), SCENE, options ?? new HarnessOptions { BindSdk = false });

    /// <summary>The game's pictures and sounds, and one scene.</summary>
    public static IContentRegistration Content(string sceneName, Action<Scene> build) => new ContentRegistration(runtime =>
    {
        new ArtContent().Register(runtime);
        runtime.Scenes.Register(sceneName, build);
    });
}
