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

    [Theory]
    [InlineData(7, "07")]
    [InlineData(10, "10")]
    [InlineData(0, "00")]
    [InlineData(125, "125")]
    public void TimeTextHasAtLeastTwoDigits(int value, string expected) => Assert.Equal(expected, TimerUI.GetTimeText(value));

    [Theory]
    [InlineData(ETimerType.Hours, 3725, "01:02:05")]
    [InlineData(ETimerType.Minutes, 3725, "02:05")]
    [InlineData(ETimerType.Seconds, 3725, "05")]
    [InlineData(ETimerType.Minutes, 59, "00:59")]
    public void EachFormatDropsTheUnitsAboveItsLargest(ETimerType type, int seconds, string expected)
    {
        var (timer, text) = TimerWithDisplay(type);

        timer.Init(seconds);
        // The event comes before the value is stored: the display still shows the old time.
        Assert.NotEqual(expected, text.Value);

        timer.CurrentTime = seconds;
        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void ACountDownShowsEverySecondAndFinishesOnTime()
    {
        var (timer, text) = TimerWithDisplay(ETimerType.Seconds);
        var shown = new List<string>();
        var finishedAt = -1f;
        timer.TimeChanged += () => shown.Add(text.Value);
        timer.Finished += () => finishedAt = _game.Runtime.Time.ElapsedTime;
        timer.Init(3);
        var start = _game.Runtime.Time.ElapsedTime;
        shown.Clear();

        timer.RunCountDown(false);
        Assert.True(timer.IsStarting);
        _game.Step(4 * 4);

        // The display hears each change first, with the value before it: it reads 03, 02, 01 in turn.
        Assert.Equal(["03", "02", "01"], shown);
        Assert.Equal(3f, finishedAt - start, 2);
        Assert.False(timer.IsStarting);
        Assert.Equal(0, timer.CurrentTime);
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
        Assert.True(timer.IsStarting);

        timer.Continue();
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

        Assert.Equal(5, real.CurrentTime);
        Assert.Equal(7, scaled.CurrentTime);
    }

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
