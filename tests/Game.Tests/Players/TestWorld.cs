using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Game.Art;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Players;

/// <summary>A one-scene world built by the test, with the game's pictures and sounds, without the SDK: the level objects need none.</summary>
internal static class TestWorld
{
    public const string SCENE = "Test";

    public static GameHarness Boot(Action<Scene> build) => Boot(SCENE, build, new HarnessOptions { BindSdk = false });

    /// <summary>Boots <paramref name="sceneName"/> built by <paramref name="build"/> after the game's art is registered.</summary>
    public static GameHarness Boot(string sceneName, Action<Scene> build, HarnessOptions? options = null) =>
        GameHarness.Boot(WithArt(sceneName, build), sceneName, options);

    private static ContentRegistration WithArt(string sceneName, Action<Scene> build) => new(runtime =>
    {
        new ArtContent().Register(runtime);
        runtime.Scenes.Register(sceneName, build);
    });
}
