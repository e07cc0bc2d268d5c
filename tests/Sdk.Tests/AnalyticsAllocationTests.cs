using LastPercent.Engine;
using LastPercent.Engine.Device;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Resources;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

/// <summary>
/// A level event costs what it sends and logs: its parameter dictionary and its one log line. Texts of values,
/// boxes of repeated numbers and the line's assembly must not add to that on every start, win or loss.
/// </summary>
public sealed class AnalyticsAllocationTests : IDisposable
{
    private const int LEVEL = 12;
    private const string LEVEL_ID = "12";

    private static readonly string[] _keys = ["k0", "k1", "k2", "k3", "k4", "k5"];

    private readonly LastLineSink _log = new();
    private readonly ManualClock _clock = new(SdkWorld.Start);
    private readonly Runtime _runtime;

    public AnalyticsAllocationTests()
    {
        SdkBootstrap.ResetForTests();
        var resources = new MemoryResourceLoader();
        resources.Add(GooglePlaySDKSettings.AssetPath, StackWorld.CompleteSettings());
        _runtime = new Runtime(new RuntimeOptions { Log = new Logger(_log), Clock = _clock, Resources = resources, Platform = RuntimePlatform.Android });
        SdkBootstrap.Register(_runtime);
    }

    public static TheoryData<string> Services => ["dummy", "google play"];

    public void Dispose()
    {
        SdkBootstrap.ResetForTests();
        _runtime.Dispose();
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void ALevelStartWinAndLossAllocateOnlyTheirParametersAndTheirLogLine(string service)
    {
        var analytics = new AnalyticsManager(_runtime);
        analytics.Initialize(new PlumoSDK.InitialData(), service == "dummy"
            ? new DummyAnalyticsImplementation(_runtime)
            : new GooglePlayAnalyticsImplementation(
                _runtime, new FakeGameAnalyticsClient(), new SimulatedAttributionClient(_runtime), new SimulatedAppPlatformBootstrap(_runtime)));
        void Start() => analytics.SendLevelStartEvent(LEVEL, LEVEL_ID, AnalyticKeys.LevelType.Common);
        void Fail() => analytics.SendLevelFailedEvent(LEVEL, LEVEL_ID, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Lose);
        void Win() => analytics.SendLevelCompleteEvent(LEVEL, LEVEL_ID, AnalyticKeys.LevelType.Common, AnalyticKeys.LevelResult.Win);

        // Warm: the first calls make the position's stored entry and what the runtime makes once.
        Start();
        Fail();
        Start();
        Win();
        _clock.Advance(TimeSpan.FromSeconds(7));

        foreach (var (name, send, parameters) in new (string, Action, int)[] { ("start", Start, 3), ("loss", Fail, 6), ("win", Win, 6) })
        {
            var bytes = BytesOf(send);
            var line = _log.Last!;
            var budget = ParametersBytes(parameters) + LineBytes(line.Length);

            Assert.True(bytes <= budget, $"A level {name} allocated {bytes} bytes; its parameters and its line \"{line}\" take {budget}.");
        }
    }

    // The least of a few sends: a stray allocation of the runtime's own (a tier-up, say) is not the event's.
    private static long BytesOf(Action send)
    {
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            send();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }

    // Measured the second time, so that what the runtime makes on first use is not counted in the budget.
    private static long ParametersBytes(int count)
    {
        var value = new object();
        long bytes = 0;
        for (var round = 0; round < 2; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var parameters = new OrderedDictionary<string, object>(count);
            for (var i = 0; i < count; i++)
            {
                parameters[_keys[i]] = value;
            }

            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            GC.KeepAlive(parameters);
        }

        return bytes;
    }

    private static long LineBytes(int length)
    {
        long bytes = 0;
        for (var round = 0; round < 2; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var line = new string('x', length);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            GC.KeepAlive(line);
        }

        return bytes;
    }
}
