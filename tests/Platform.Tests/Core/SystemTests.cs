using LastPercent.Platform.Audio;
using LastPercent.Platform.Physics;

namespace LastPercent.Platform.Tests.Core;

public sealed class SystemTests
{
    [Fact]
    public void ASystemIsMadeOnceWhenFirstAskedForAndAHostsOwnInstanceTakesItsPlace()
    {
        using var world = new TestWorld();
        var runtime = world.Runtime;

        Assert.Null(runtime.FindSystem<PhysicsWorld>());
        var physics = runtime.GetSystem<PhysicsWorld>();
        Assert.Same(physics, runtime.GetSystem<PhysicsWorld>());
        Assert.Same(physics, runtime.FindSystem<IPhysicsRaycaster>());

        var audio = runtime.AddSystem(new AudioSystem(runtime, new RecordingAudioBackend()));
        Assert.Same(audio, runtime.GetSystem<AudioSystem>());
        Assert.Throws<InvalidOperationException>(() => runtime.AddSystem(new AudioSystem(runtime)));
    }
}
