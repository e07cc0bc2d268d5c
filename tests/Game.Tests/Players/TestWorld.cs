using LastPercent.Platform;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Players;

/// <summary>A one-scene world built by the test, without the SDK: the level objects need none.</summary>
internal static class TestWorld
{
    public const string SCENE = "Test";

    public static GameHarness Boot(Action<Scene> build) => GameHarness.Boot(SCENE, build, new HarnessOptions { BindSdk = false });
}
