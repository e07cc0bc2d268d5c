/*
 * Checks the frame clock: how many fixed steps a frame runs, what the delta times report, and when
 * destroyed objects really go. Runtime.Tick passes a frame length of the test's choice, while
 * Host.Step runs frames of 0.1 s.
 */
namespace LastPercent.Engine.Tests.Core;

public sealed class TimeTests
{
    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        public float LastDelta { get; private set; }

        protected override void FixedUpdate()
        {
            Steps++;
            // Read inside a fixed step, where DeltaTime must be the fixed step and not the length
            // of the frame.
            LastDelta = Time.DeltaTime;
        }
    }

    [Theory]
    [InlineData(0.1f, 1f, 0.02f, 5, 0.1f)]
    [InlineData(0.1f, 0.5f, 0.02f, 2, 0.05f)]
    [InlineData(0.1f, 0f, 0.02f, 0, 0f)]
    [InlineData(0.1f, 1f, 0.01f, 8, 0.1f)]
    [InlineData(5f, 1f, 0.1f, 3, 1f / 3f)]
    public void FixedStepsFollowScaledTimeWithACapAndLongFramesAreClamped(float frame, float scale, float fixedStep, int expectedSteps, float expectedDelta)
    {
        using var world = new TestWorld(fixedDeltaTime: fixedStep);
        world.Runtime.Time.TimeScale = scale;
        var counter = world.Runtime.CreateObject("Counter").AddComponent<StepCounter>();

        // At half speed 0.1 s becomes 0.05 s, which holds two steps of 0.02 s. Steps of 0.01 s
        // would need ten, but eight run. A frame of 5 s is cut to a third of a second, which holds
        // three steps of 0.1 s, while the unscaled delta still reports 5.
        world.Runtime.Tick(frame);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(expectedDelta, world.Runtime.Time.DeltaTime, 4);
        Assert.Equal(frame, world.Runtime.Time.UnscaledDeltaTime);
        if (expectedSteps > 0)
        {
            Assert.Equal(fixedStep, counter.LastDelta);
        }
    }

    [Fact]
    public void DestroyedObjectsStayUsableUntilTheEndOfTheFrameAndThenAreNotAlive()
    {
        using var world = new TestWorld();
        var target = world.Runtime.CreateObject("Target");
        var component = target.AddComponent<StepCounter>();
        // Marks the object; it and its components stay usable until the frame ends.
        world.Runtime.Destroy(target);

        Assert.True(target.IsAlive());
        Assert.Same(component, target.GetComponent<StepCounter>());
        world.Host.Step();
        Assert.False(target.IsAlive());
        Assert.False(component.IsAlive());
        // IsAlive accepts a null reference and answers false.
        Assert.False(((GameObject?)null).IsAlive());
    }

    [Fact]
    public void ADelayedDestroyWaitsForScaledTime()
    {
        using var world = new TestWorld();
        var target = world.Runtime.CreateObject("Target");
        world.Runtime.Destroy(target, 0.25f);

        // 0.2 s of the 0.25 s have passed. The five frames at time scale 0 add nothing, and one
        // more at full speed makes 0.3 s and removes the object.
        world.Host.Step(2);
        Assert.True(target.IsAlive());
        world.Runtime.Time.TimeScale = 0f;
        world.Host.Step(5);
        Assert.True(target.IsAlive());
        world.Runtime.Time.TimeScale = 1f;
        world.Host.Step();
        Assert.False(target.IsAlive());
    }
}
