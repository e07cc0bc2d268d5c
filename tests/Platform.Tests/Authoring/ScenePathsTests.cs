/*
 * Checks how slash-separated paths find objects and components. Paths given to the game start with
 * a scene name, while paths given to a scene start at its root objects. The tests cover successful
 * lookups, the wording of a missing component's error and the refusal of malformed paths.
 */
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Authoring;

public sealed class ScenePathsTests
{
    private static readonly HarnessOptions _noSdk = new() { BindSdk = false };

    [Fact]
    public void PathsReachSceneObjectsPersistentObjectsAndTheirComponents()
    {
        using var game = GameHarness.Boot("Menu", scene => scene.CreateUi("Canvas").AddUiChild("WinMenu").Add<Button>(), _noSdk);
        var util = game.Runtime.CreatePersistentObject("Util");
        util.AddChild("Audio");

        Assert.Same(game.Find("Menu/Canvas/WinMenu"), game.Scene.Find("Canvas/WinMenu"));
        Assert.IsType<Button>(game.Scene.Find<Button>("Canvas/WinMenu"));
        // Persistent objects belong to no loaded level, so their paths start with
        // DontDestroyOnLoad in place of a scene name, and PathOf gives back the same path.
        Assert.Equal("DontDestroyOnLoad/Util/Audio", ScenePaths.PathOf(game.Find("DontDestroyOnLoad/Util/Audio")));
        // TryFind answers null for an object that is not there.
        Assert.Null(game.Scene.TryFind("Canvas/LoseMenu"));
    }

    [Fact]
    public void AMissingComponentNamesTheComponentsThatAreThere()
    {
        using var game = GameHarness.Boot("Menu", scene => scene.CreateUi("Canvas").AddUiChild("WinMenu").Add<Button>(), _noSdk);

        var failure = Assert.Throws<InvalidOperationException>(() => game.Find<Text>("Menu/Canvas/WinMenu"));

        Assert.Equal("'Menu/Canvas/WinMenu' has no Text; it has RectTransform, Button.", failure.Message);
    }

    [Theory]
    [InlineData("Menu//WinMenu", "empty step")]
    [InlineData("Canvas", "does not start with a scene name")]
    public void MalformedPathsAreRefusedSayingWhy(string path, string reason)
    {
        // An object called Canvas does exist, so the path "Canvas" is refused for lacking the
        // scene name and not because nothing matches.
        using var game = GameHarness.Boot("Menu", scene => scene.CreateObject("Canvas"), _noSdk);

        var failure = Assert.Throws<ArgumentException>(() => game.Find(path));

        Assert.Contains(reason, failure.Message, StringComparison.Ordinal);
    }
}
