/*
 * Checks a HUD timer and the label that shows its value, first by setting the time directly and
 * then by running counts up and down. xUnit makes a new instance for each test case, so each one
 * gets its own game, stepped in quarter seconds: four steps are one second. TimerWithDisplay adds
 * a timer with a label bound to it, in the format asked for. A running count takes its first tick
 * in the call that starts it, and the expected values depend on that.
 */
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Game.Hud;
using LastPercent.Tests.Harness;
using HudTimer = LastPercent.Game.Hud.Timer;

namespace LastPercent.Game.Tests.Mechanics;

public sealed class TimerTests : IDisposable
{
    // Quarter-second frames: whole seconds land on frame boundaries.
    private readonly GameHarness _game = GameHarness.Boot("Main", options: new HarnessOptions { BindSdk = false, FrameSeconds = 0.25f });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A value below ten gets one zero in front, whatever its sign, so -3 becomes 0-3, while 125 is
    /// not cut.
    /// </summary>
    [Theory]
    [InlineData(7, "07")]
    [InlineData(10, "10")]
    [InlineData(0, "00")]
    [InlineData(125, "125")]
    [InlineData(-3, "0-3")]
    public void TimeTextHasAtLeastTwoDigits(int value, string expected) => Assert.Equal(expected, TimerUI.GetTimeText(value));

    /// <summary>
    /// 3725 seconds are 1 h 2 min 5 s. The minutes format shows 02:05 and not 62:05: the hour is
    /// dropped, not carried over.
    /// </summary>
    [Theory]
    [InlineData(ETimerType.Hours, 3725, "01:02:05")]
    [InlineData(ETimerType.Minutes, 3725, "02:05")]
    [InlineData(ETimerType.Seconds, 3725, "05")]
    [InlineData(ETimerType.Minutes, 59, "00:59")]
    public void EachFormatDropsTheUnitsAboveItsLargest(ETimerType type, int seconds, string expected)
    {
        var (timer, text) = TimerWithDisplay(type);

        timer.Init(seconds);
        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void EveryKindOfChangeShowsTheStoredValueAtOnce()
    {
        var (timer, text) = TimerWithDisplay(ETimerType.Minutes);
        var (changes, shown) = (new List<(string Text, int Time)>(), new List<string>());
        // TimeChanged comes before the store, so text and value are both still the old ones here.
        timer.TimeChanged += () => changes.Add((text.Value, timer.CurrentTime));
        // TimeStored comes after it, and the label has been rewritten by the time this listener
        // runs.
        timer.TimeStored += () => shown.Add(text.Value);

        // In seconds: 3600 + 120 + 3 = 3723, then 240 + 5 = 245, then 6, then 61 more for 67, and
        // at last 59.
        timer.Init(1, 2, 3);
        timer.Init(4, 5);
        timer.Init(6);
        timer.Increase(1, 1);
        timer.CurrentTime = 59;

        // Listeners of the change still read the value from before it; the display already shows the new one.
        Assert.Equal([("00:00", 0), ("02:03", 3723), ("04:05", 245), ("00:06", 6), ("01:07", 67)], changes);
        Assert.Equal(["02:03", "04:05", "00:06", "01:07", "00:59"], shown);
    }

    [Theory]
    [InlineData(ETimerType.Hours, 7200)]
    [InlineData(ETimerType.Minutes, 0)]
    [InlineData(ETimerType.Seconds, 0)]
    public void ARunningCountAllocatesNoText(ETimerType type, int start)
    {
        var (timer, text) = TimerWithDisplay(type);
        timer.Init(start);
        // One change is made before measuring, so that the cost of a first update stays out of the
        // count.
        timer.CurrentTime = start + 1;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var t = start + 2; t < start + 3600; t++)
        {
            timer.CurrentTime = t;
        }

        // Taken before the asserts, whose own allocations would otherwise be counted. The last
        // value set is start + 3599, so from 7200 the hours format ends on 02:59:59.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(type switch { ETimerType.Hours => "02:59:59", ETimerType.Minutes => "59:59", _ => "59" }, text.Value);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ACountDownShowsEverySecondAndFinishesOnTime()
    {
        var (timer, text) = TimerWithDisplay(ETimerType.Seconds);
        var shown = new List<string>();
        // A negative start value makes the timing assert fail if Finished is never raised.
        var finishedAt = -1f;
        timer.Finished += () => finishedAt = _game.Runtime.Time.ElapsedTime;
        timer.Init(3);
        var start = _game.Runtime.Time.ElapsedTime;

        timer.RunCountDown(false);
        Assert.True(timer.IsStarting);
        // Sixteen frames are four seconds, one more than the count needs.
        for (var frame = 0; frame < 4 * 4; frame++)
        {
            Assert.Equal(TimerUI.GetTimeText(timer.CurrentTime), text.Value);
            if (shown.Count == 0 || shown[^1] != text.Value)
            {
                shown.Add(text.Value);
            }

            _game.Step();
        }

        // The display follows the stored value, down to the zero the count finishes on.
        Assert.Equal(["02", "01", "00"], shown);
        // The ticks to 2, 1 and 0 fall at 0, 1 and 2 seconds, and the zero stays up for its own
        // second before Finished.
        Assert.Equal(3f, finishedAt - start, 2);
        Assert.False(timer.IsStarting);
        Assert.Equal(0, timer.CurrentTime);
        Assert.Equal("00", text.Value);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3600)]
    public void ACountWithNothingToCountFinishesInTheStartCall(bool up, int start)
    {
        var (timer, _) = TimerWithDisplay(ETimerType.Hours);
        timer.Init(start);
        var changes = 0;
        var finished = 0;
        // Subscribed after Init, whose own change must not be counted.
        timer.TimeChanged += () => changes++;
        timer.Finished += () => finished++;

        if (up)
        {
            timer.RunCountUp(true);
        }
        else
        {
            timer.RunCountDown(true);
        }

        // No frame is stepped, so the single Finished was raised inside the start call, without
        // any change of value.
        Assert.Equal((0, 1), (changes, finished));
        Assert.False(timer.IsStarting);
    }

    [Fact]
    public void ContinueResumesAStoppedCountWithTheTickItWaitedFor()
    {
        var (timer, _) = TimerWithDisplay(ETimerType.Seconds);
        timer.Init(10);
        timer.RunCountDown(false);
        Assert.Equal(9, timer.CurrentTime);

        timer.Stop();
        _game.Step(5 * 4);
        Assert.Equal(9, timer.CurrentTime);
        // A stopped count still reports itself as started.
        Assert.True(timer.IsStarting);

        timer.Continue();
        // Continue ticks at once, from 9 to 8, and the next tick follows a full second later.
        Assert.Equal(8, timer.CurrentTime);
        _game.Step(4);
        Assert.Equal(7, timer.CurrentTime);
    }

    [Fact]
    public void ARealTimeCountIgnoresTheTimeScaleAndAScaledOneFollowsIt()
    {
        var (real, _) = TimerWithDisplay(ETimerType.Seconds);
        var (scaled, _) = TimerWithDisplay(ETimerType.Seconds);
        real.Init(10);
        scaled.Init(10);
        _game.Runtime.Time.TimeScale = 0.5f;

        real.RunCountDown(true);
        scaled.RunCountDown(false);
        _game.Step(4 * 4);

        // Both drop to 9 at the start. Sixteen frames are four real seconds, giving 5, but only
        // two scaled ones, giving 7.
        Assert.Equal(5, real.CurrentTime);
        Assert.Equal(7, scaled.CurrentTime);
    }

    /// <summary>
    /// Each call makes its own canvas, timer and label, so two pairs can run side by side. The
    /// label is tuned inside the construction scope, before that scope closes.
    /// </summary>
    private (HudTimer Timer, Text Text) TimerWithDisplay(ETimerType type)
    {
        var canvas = _game.Scene.CreateCanvas("Canvas");
        HudTimer timer = null!;
        Text text = null!;
        using (_game.Runtime.BeginConstruction())
        {
            timer = canvas.GameObject.AddChild("Timer").AddComponent<HudTimer>();
            text = canvas.Transform.AddUiChild("Label").GameObject.AddComponent<Text>();
            text.GameObject.AddComponent<TimerUI>().Tune(text: text, timer: timer, timerType: type);
        }

        return (timer, text);
    }
}
