/*
 * Checks how a runtime hands out its systems and in which order they run late in a frame. The
 * first test goes through the runtime itself; the second fills a SystemRegistry of its own and
 * reads back its LateFrame list.
 */
using LastPercent.Engine.Audio;
using LastPercent.Engine.Outside;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.Core;

public sealed class SystemTests
{
    [Fact]
    public void ASystemIsMadeOnceWhenFirstAskedForAndAHostsOwnInstanceTakesItsPlace()
    {
        using var world = new TestWorld();
        var runtime = world.Runtime;

        // Finding does not create anything, while GetSystem makes the system on the first request
        // and returns the same one afterwards.
        Assert.Null(runtime.FindSystem<PhysicsWorld>());
        var physics = runtime.GetSystem<PhysicsWorld>();
        Assert.Same(physics, runtime.GetSystem<PhysicsWorld>());
        // A system can also be found by an interface it implements.
        Assert.Same(physics, runtime.FindSystem<IPhysicsRaycaster>());

        // Added before anyone asks for the type, so GetSystem returns this instance instead of
        // making its own. A second one of the same type is refused.
        var audio = runtime.AddSystem(new AudioSystem(runtime, new RecordingAudioBackend()));
        Assert.Same(audio, runtime.GetSystem<AudioSystem>());
        Assert.Throws<InvalidOperationException>(() => runtime.AddSystem(new AudioSystem(runtime)));
    }

    // Late-frame order: outside clients, unknown systems in adding order, trails and particles, audio, UI layout.
    [Theory]
    [InlineData("canvas,audio,render,first,client,second")]
    [InlineData("second,first,render,canvas,client,audio")]
    [InlineData("client,first,second,render,audio,canvas")]
    public void LateFrameSystemsTakeTheirRankWhateverOrderTheyCameIn(string addingOrder)
    {
        using var world = new TestWorld();
        var runtime = world.Runtime;
        var made = new Dictionary<string, ILateFrameSystem>
        {
            ["canvas"] = new CanvasSystem(runtime),
            ["audio"] = new AudioSystem(runtime),
            ["render"] = new RenderRegistry(runtime),
            ["client"] = new SimulatedGameAnalyticsClient(runtime),
            ["first"] = new Named(),
            ["second"] = new Named(),
        };
        // A separate registry, so the order of the Add calls below is the one under test.
        var registry = new SystemRegistry();
        foreach (var name in addingOrder.Split(','))
        {
            registry.Add(made[name]);
        }

        // Turns each system back into its name by comparing references, which keeps the two Named
        // instances apart.
        var order = registry.LateFrame.Select(s => made.First(m => m.Value == s).Key);

        // Both Named systems have the same rank, so the one added first comes first: the second
        // row expects second before first.
        var expectedUnknown = addingOrder.IndexOf("first", StringComparison.Ordinal) < addingOrder.IndexOf("second", StringComparison.Ordinal)
            ? "first,second"
            : "second,first";
        Assert.Equal($"client,{expectedUnknown},render,audio,canvas", string.Join(',', order));
        ((IDisposable)made["canvas"]).Dispose();
        ((IDisposable)made["client"]).Dispose();
    }

    /// <summary>
    /// A type the registry has no rank for; it does nothing, as just its place in the order
    /// matters.
    /// </summary>
    private sealed class Named : ILateFrameSystem
    {
        public void OnLateFrame()
        {
        }
    }
}
