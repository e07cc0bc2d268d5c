using LastPercent.Tests.Harness;
using Module.GeneralSDK;

namespace LastPercent.Sdk.Tests;

public sealed class FrameAllocationTests
{
    [Fact]
    public void AnIdleFrameOfTheGooglePlayStackAllocatesNothing()
    {
        using var world = new StackWorld(dataFolder: true, settings: StackWorld.CompleteSettings());
        PlumoSDK.Initialize();
        world.Host.StepSeconds(3f);

        // The clients' frame stages, the remote-configuration checks and the inactivity count all run here.
        Assert.Equal(0, SteadyAllocation.LeastBytes(() => world.Host.Step(100)));
    }
}
