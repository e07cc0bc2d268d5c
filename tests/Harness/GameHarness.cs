using System.Runtime.CompilerServices;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Input;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;
using Module.GeneralSDK;

namespace LastPercent.Tests.Harness;

/// <summary>
/// A headless run of registered content, for tests: an in-memory store, a manual wall clock, a seeded random source,
/// a log that fails the test on error lines, the SDK bound the way the game binds it (dummy services), a player's
/// pointer and keys, find by path and step until.
/// <code>
/// using var game = GameHarness.Boot(content, "Menu");
/// game.Input.Tap(game.Find("Menu/Canvas/Play"));
/// game.StepUntil(() => game.Runtime.Scenes.ActiveScene?.Name == "Level_1", 600);
/// </code>
/// Dispose it (a <c>using</c>): that ends the run and fails the test if an error line was logged and not taken.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly SdkLease? _sdkLease;
    private InputDriver? _input;
    private bool _disposed;

    private GameHarness(Runtime runtime, HarnessOptions options, HarnessLog log, ManualClock clock, MemoryResourceLoader resources, FixedNetworkStatus network, SdkLease? sdkLease)
    {
        Runtime = runtime;
        Log = log;
        Clock = clock;
        Resources = resources;
        Network = network;
        _sdkLease = sdkLease;
        Host = new HeadlessHost(runtime, options.FrameSeconds);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public HarnessLog Log { get; }

    public ManualClock Clock { get; }

    public MemoryResourceLoader Resources { get; }

    public FixedNetworkStatus Network { get; }

    public IPreferences Preferences => Runtime.Preferences;

    public IRandomSource Random => Runtime.Random;

    /// <summary>The active scene.</summary>
    public Scene Scene => Runtime.Scenes.ActiveScene ?? throw new HarnessFailureException("No scene is active.");

    /// <summary>Frames run so far, the boot frames included.</summary>
    public int FrameCount => Runtime.Time.FrameCount;

    /// <summary>Plays a player's pointer and keys, stepping frames as it goes (made on first use: it adds the UI event system).</summary>
    public InputDriver Input => _input ??= new InputDriver(Host);

    /// <summary>Whether the SDK layer is bound to this harness's runtime (a later harness in the same test takes it over).</summary>
    public bool SdkBound => _sdkLease is not null && !_disposed && ReferenceEquals(SdkBootstrap.Runtime, Runtime);

    /// <summary>
    /// Registers <paramref name="content"/> (after binding the SDK, as the game's host does), loads
    /// <paramref name="startScene"/> and steps <see cref="HarnessOptions.BootFrames"/> frames.
    /// </summary>
    public static GameHarness Boot(IContentRegistration content, string startScene, HarnessOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentException.ThrowIfNullOrWhiteSpace(startScene);
        options ??= new HarnessOptions();
        if (options.BootFrames < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(options), options.BootFrames, "Boot frames cannot be negative.");
        }

        var harness = Start(content, options);
        try
        {
            harness.LoadScene(startScene, options.BootFrames);
            return harness;
        }
        catch
        {
            harness.DisposeQuietly();
            throw;
        }
    }

    /// <summary>
    /// Registers <paramref name="content"/> (after binding the SDK, as the game's host does) and stops before the first
    /// scene: for tests of what happens before it (before-first-scene hooks, the SDK's persistent objects). Load one
    /// with <see cref="LoadScene"/>.
    /// </summary>
    public static GameHarness Start(IContentRegistration? content = null, HarnessOptions? options = null)
    {
        options ??= new HarnessOptions();
        var log = new HarnessLog();
        var clock = new ManualClock(options.ClockStart);
        var resources = options.Resources ?? new MemoryResourceLoader();
        var network = options.Network ?? new FixedNetworkStatus();
        var sdkLease = options.BindSdk ? SdkLease.Take() : null;
        Runtime? runtime = null;
        try
        {
            if (sdkLease is not null && options.ShipSdkSelector && resources.Load<SDKSelector>(SDKSelector.AssetPath) is null)
            {
                // The default selector maps the editor store to no stack: the dummy services, which need no outside client.
                resources.Add(SDKSelector.AssetPath, new SDKSelector());
            }

            runtime = new Runtime(new RuntimeOptions
            {
                Log = new Logger(log),
                Preferences = options.Preferences ?? new MemoryPreferences(),
                Clock = clock,
                Random = options.Random ?? new SeededRandom(options.Seed),
                Network = network,
                Resources = resources,
                Platform = options.Platform,
                DataDirectory = options.DataDirectory,
            });
            runtime.Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
            if (options.FixedDeltaTime is { } fixedDelta)
            {
                runtime.Time.FixedDeltaTime = fixedDelta;
            }

            if (options.ClockFollowsFrames)
            {
                runtime.AddSystem(new FrameClock(runtime, clock));
            }

            if (sdkLease is not null)
            {
                SdkBootstrap.Register(runtime);
            }

            content?.Register(runtime);
            return new GameHarness(runtime, options, log, clock, resources, network, sdkLease);
        }
        catch
        {
            runtime?.Dispose();
            sdkLease?.Dispose();
            throw;
        }
    }

    /// <summary>Boots content made of one scene built by <paramref name="build"/> (an empty one when null).</summary>
    public static GameHarness Boot(string sceneName, Action<Scene>? build = null, HarnessOptions? options = null) =>
        Boot(ContentRegistration.Scene(sceneName, build ?? (_ => { })), sceneName, options);

    /// <summary>Asks for <paramref name="sceneName"/> (replacing the loaded scenes) and steps <paramref name="frames"/> frames; one loads it.</summary>
    public void LoadScene(string sceneName, int frames = 1)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(sceneName);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        if (!Runtime.Scenes.IsRegistered(sceneName))
        {
            var registered = string.Join(", ", Runtime.Scenes.RegisteredSceneNames.Select(n => $"'{n}'"));
            throw new HarnessFailureException(
                $"The content registers no scene '{sceneName}'; it registers {(registered.Length == 0 ? "none" : registered)}.");
        }

        Runtime.Scenes.LoadScene(sceneName);
        Host.Step(frames);
    }

    /// <summary>The object at "Scene/Root/Child..." (inactive ones too); fails naming the missing step and what is there.</summary>
    public GameObject Find(string path) => Runtime.FindByPath(path);

    /// <summary>The <typeparamref name="T"/> on the object at "Scene/Root/Child...".</summary>
    public T Find<T>(string path)
        where T : class => Runtime.FindByPath<T>(path);

    public GameObject? TryFind(string path) => Runtime.TryFindByPath(path);

    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Host.Step(frames);
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds and returns how many it took (0 when it already held).
    /// Fails when it does not hold within <paramref name="maxFrames"/> frames, and at once when an error line is logged
    /// while waiting, since that is most often why the condition never comes.
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxFrames, [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentOutOfRangeException.ThrowIfNegative(maxFrames);
        Log.AssertNoErrors($"Before waiting for `{description}`");
        for (var frame = 0; ; frame++)
        {
            if (condition())
            {
                return frame;
            }

            if (frame == maxFrames)
            {
                break;
            }

            Host.Step();
            Log.AssertNoErrors($"Frame {frame + 1} of waiting for `{description}`");
        }

        var loaded = string.Join(", ", Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        throw new HarnessFailureException(
            $"`{description}` did not hold within {maxFrames} frames ({maxFrames * Host.FrameDeltaSeconds:0.##} s). "
            + $"Active scene: '{Runtime.Scenes.ActiveScene?.Name}', loaded: {loaded}. Last log lines:{Environment.NewLine}{Log.Tail(10)}");
    }

    /// <summary>Ends the run (scenes unloaded, store closed), then fails if an error line was logged and not taken.</summary>
    public void Dispose()
    {
        DisposeQuietly();
        Log.AssertNoErrors("The run logged errors");
    }

    private void DisposeQuietly()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            Runtime.Dispose();
        }
        finally
        {
            _sdkLease?.Dispose();
        }
    }
}
