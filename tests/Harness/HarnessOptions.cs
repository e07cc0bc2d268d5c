using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Resources;
using LastPercent.Engine.Storage;

namespace LastPercent.Tests.Harness;

/// <summary>How a <see cref="GameHarness"/> builds its world. The defaults are a game run: the dummy SDK bound, a portrait screen, 60 frames a second.</summary>
public sealed class HarnessOptions
{
    /// <summary>The wall clock's start; the same for every run so that dates in tests are stable.</summary>
    public static readonly DateTime DefaultClockStart = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public const int DEFAULT_SEED = 12345;

    /// <summary>Real time of one frame.</summary>
    public float FrameSeconds { get; init; } = 1f / 60f;

    /// <summary>The physics step; null keeps the runtime's default.</summary>
    public float? FixedDeltaTime { get; init; }

    public int ScreenWidth { get; init; } = ScreenState.DEFAULT_WIDTH;

    public int ScreenHeight { get; init; } = ScreenState.DEFAULT_HEIGHT;

    /// <summary>Seed of the random source (ignored when <see cref="Random"/> is given).</summary>
    public int Seed { get; init; } = DEFAULT_SEED;

    /// <summary>A random source of the test's own (a scripted sequence); null gives a <see cref="SeededRandom"/> of <see cref="Seed"/>.</summary>
    public IRandomSource? Random { get; init; }

    public DateTime ClockStart { get; init; } = DefaultClockStart;

    /// <summary>
    /// When true the wall clock moves on by each frame's real time, as it does for a player, so that intervals measured
    /// on it (between adverts, of a session) pass while frames are stepped. When false it moves only when the test says.
    /// </summary>
    public bool ClockFollowsFrames { get; init; } = true;

    /// <summary>Binds the SDK layer to the runtime as the game does, on its dummy services unless <see cref="Resources"/> picks another stack.</summary>
    public bool BindSdk { get; init; } = true;

    /// <summary>
    /// Whether the harness adds the SDK's default selector (dummy services) to <see cref="Resources"/> when the SDK is
    /// bound and the test gave none; false leaves it missing, as a build without one has it.
    /// </summary>
    public bool ShipSdkSelector { get; init; } = true;

    /// <summary>Resources the test fills; the harness adds the SDK's selector (dummy services) when the SDK is bound and none is there.</summary>
    public MemoryResourceLoader? Resources { get; init; }

    /// <summary>A store of the test's own; null gives a fresh in-memory store.</summary>
    public IPreferences? Preferences { get; init; }

    public FixedNetworkStatus? Network { get; init; }

    /// <summary>The platform the runtime reports; null reports the machine's.</summary>
    public RuntimePlatform? Platform { get; init; }

    /// <summary>A data folder for code that writes files (analytics logs, client settings); null for none.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Frames stepped by <see cref="GameHarness.Boot(Engine.Authoring.IContentRegistration, string, HarnessOptions?)"/> after asking for the start scene; one loads it.</summary>
    public int BootFrames { get; init; } = 1;
}
