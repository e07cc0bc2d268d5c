using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Results;

/// <summary>One scene with a menu canvas, built by the test with the result menus' own builders, and the game's pictures.</summary>
internal static class ResultsWorld
{
    public const string SCENE = "Results";
    public const string CANVAS = "Canvas";

    public static GameHarness Boot(Action<Scene, RectTransform> build, HarnessOptions? options = null) =>
        GameHarness.Boot(
            new ContentRegistration(runtime =>
            {
                new ArtContent().Register(runtime);
                runtime.Scenes.Register(SCENE, scene => build(scene, (RectTransform)scene.CreateCanvas(CANVAS, 0).Transform));
            }),
            SCENE,
            options ?? new HarnessOptions { BindSdk = false });
}
