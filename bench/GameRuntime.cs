using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;
using LastPercent.Game.Scenes;
using Module.GeneralSDK;

namespace LastPercent.Bench;

/// <summary>
/// A runtime as the game boots it, for benchmarks of game scenes: the dummy SDK services, an in-memory store, a fixed
/// clock and seed, no log output, and the game's content registered.
/// </summary>
internal static class GameRuntime
{
    public static Runtime Boot(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var resources = new MemoryResourceLoader();
        resources.Add(SDKSelector.AssetPath, new SDKSelector());
        var runtime = new Runtime(new RuntimeOptions
        {
            Log = new Logger(),
            Preferences = new MemoryPreferences(),
            Clock = new ManualClock(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc)),
            Random = new SeededRandom(1),
            Resources = resources,
        });
        SdkBootstrap.Register(runtime);
        content.Register(runtime);
        return runtime;
    }
}
