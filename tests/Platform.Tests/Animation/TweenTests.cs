/*
 * Checks easing curves by number, then runs tweens on objects in an animation world by stepping
 * its host frame by frame. xUnit builds a new instance for each case, so the world is fresh each
 * time and is disposed afterwards. The step counts rest on a frame of 1/64 s, so 32 steps make
 * half a second.
 */
using System.Numerics;
using LastPercent.Engine.Animation;

namespace LastPercent.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly AnimationWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The values can be worked by hand: InOutQuad at 0.25 gives 2 × 0.25² = 0.125, OutSine at 1/3
    /// is sin 30° = 0.5, and OutBounce first touches 1 at 1/2.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void EasesMatchTheirFormulas(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void EveryEaseRunsFromZeroToOneAndBackOvershoots()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }

        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
    }

    [Fact]
    public void AMoveReachesItsTargetOnTimeAndCompletesOnce()
    {
        var box = _world.Create("Box");
        box.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var completed = 0;
        var tween = Tweens.Move(box.Transform, new Vector3(1f, 4f, 0f), 1f, Ease.Linear).OnComplete(() => completed++);

        // Half of the 1 s tween has passed, so Y is halfway from 0 to 4. The 40 frames after it
        // run to 1.125 s, where an overshoot or a second callback would show.
        _world.Host.Step(32);
        Assert.Equal(2f, box.Transform.LocalPosition.Y, 4);
        Assert.Equal(0, completed);

        _world.Host.Step(40);
        Assert.Equal(new Vector3(1f, 4f, 0f), box.Transform.LocalPosition);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, box.GetComponent<TweenRunner>()!.ActiveCount);
    }

    [Fact]
    public void ANewTweenOfTheSamePropertyReplacesTheRunningOne()
    {
        var box = _world.Create("Box");
        var first = Tweens.Scale(box.Transform, new Vector3(5f), 1f, Ease.Linear);
        _world.Host.Step(16);

        var second = Tweens.Scale(box.Transform, Vector3.One * 0.5f, 0.5f, Ease.Linear);
        _world.Host.Step(40);

        // The replaced tween ends without counting as complete, which tells it apart from one that
        // ran out.
        Assert.False(first.IsActive);
        Assert.False(first.IsComplete);
        Assert.True(second.IsComplete);
        Assert.Equal(Vector3.One * 0.5f, box.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void AFadeOnRealTimeRunsWhileTheGameIsPaused(bool unscaled, float expected)
    {
        var panel = _world.Create("Panel");
        var host = panel.AddComponent<EventRecorder>();
        var alpha = 0f;
        // Delay and fade take 0.5 s together and 40 frames give 0.625 s of real time. Scaled time
        // stands still at scale 0, so that case never leaves its delay.
        Tweens.Fade(host, 0f, 1f, 0.25f, a => alpha = a).SetDelay(0.25f).SetUnscaledTime(unscaled);
        _world.Runtime.Time.TimeScale = 0f;

        _world.Host.Step(40);

        Assert.Equal(expected, alpha);
    }

    [Fact]
    public void KillingWithCompleteJumpsToTheEnd()
    {
        var box = _world.Create("Box");
        var colour = Color.Black;
        var host = box.AddComponent<EventRecorder>();
        var done = false;
        Tweens.Color(host, Color.Black, Color.White, 2f, c => colour = c).OnComplete(() => done = true);
        Tweens.Rotate(box.Transform, new Vector3(0f, 90f, 0f), 2f);

        // No frame is stepped, so the kill itself must write both end values and raise the
        // callback.
        Tweens.KillAll(box, complete: true);

        Assert.Equal(Color.White, colour);
        Assert.True(done);
        Assert.Equal(90f, box.Transform.LocalEulerAngles.Y, 3);
    }
}
