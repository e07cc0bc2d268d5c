/*
 * Drives a battery built on a test canvas through simulated time and reads its multiplier and lit
 * bars. Boot returns the harness with the battery, and the caller disposes the harness. Times are
 * chosen inside a step, away from its edges, so frame rounding can't change the result.
 */
using LastPercent.Game.Meta;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Results;

/// <summary>The battery steps empty, low, middle, full and again, each held for its step time, and says so after each write.</summary>
public sealed class BatteryTests
{
    private static (GameHarness Game, Battery Battery) Boot()
    {
        Battery? battery = null;
        var game = ResultsWorld.Boot((scene, canvas) => battery = BatteryBuilder.Build(scene, canvas, ResultMenuParts.Center, default));
        return (game, battery!);
    }

    [Theory]
    [InlineData(0.00f, Battery.EMPTY_X, 0)]
    [InlineData(0.30f, Battery.EMPTY_X, 0)]
    [InlineData(0.60f, BatteryBuilder.LOW_X, 1)]
    [InlineData(1.20f, BatteryBuilder.MIDDLE_X, 2)]
    [InlineData(1.55f, BatteryBuilder.FULL_X, 3)]
    [InlineData(1.90f, Battery.EMPTY_X, 0)]
    [InlineData(2.40f, BatteryBuilder.LOW_X, 1)]
    public void Each_step_has_its_multiplier_and_bars(float seconds, int multiplier, int bars)
    {
        var (game, battery) = Boot();
        using (game)
        {
            // The times in the data rest on this length: low holds from 0.45, middle from 0.90,
            // full from 1.35, and empty returns at 1.80. So 1.55 reads full and 2.40, after the
            // wrap, reads low.
            Assert.Equal(0.45f, BatteryBuilder.STEP_SECONDS);
            game.StepSeconds(seconds);

            Assert.Equal(multiplier, battery.CurrentX);
            Assert.Equal(bars, battery.ShownBars);
        }
    }

    [Fact]
    public void A_listener_reads_the_value_just_set_and_the_labels_name_the_multipliers()
    {
        var (game, battery) = Boot();
        using (game)
        {
            var seen = new List<int>();
            battery.XChanged += () => seen.Add(battery.CurrentX);
            // Covers the changes at 0.45, 0.90, 1.35 and 1.80 but not the next at 2.25. The first
            // empty state precedes the listener and is not seen.
            game.StepSeconds(1.85f);

            Assert.Equal([BatteryBuilder.LOW_X, BatteryBuilder.MIDDLE_X, BatteryBuilder.FULL_X, Battery.EMPTY_X], seen);
            var labels = battery.GameObject.GetComponentsInChildren<LastPercent.Engine.UI.Text>(includeInactive: true).Select(t => t.Value);
            Assert.Equal(["x2", "x3", "x5"], labels);
        }
    }

    [Fact]
    public void Stopped_it_keeps_its_last_state_and_enabled_again_it_starts_from_empty()
    {
        var (game, battery) = Boot();
        using (game)
        {
            game.StepSeconds(1.2f);
            battery.StopWorking();
            // Left running, the battery would be at 3.2 seconds, 1.4 into its second cycle, and
            // show full instead of middle.
            game.StepSeconds(2f);
            Assert.Equal(BatteryBuilder.MIDDLE_X, battery.CurrentX);
            Assert.Equal(2, battery.ShownBars);

            battery.GameObject.SetActive(false);
            battery.GameObject.SetActive(true);
            Assert.Equal(Battery.EMPTY_X, battery.CurrentX);
            Assert.Equal(0, battery.ShownBars);
            // One step after enabling, which shows that the cycle is timed from there.
            game.StepSeconds(0.6f);
            Assert.Equal(BatteryBuilder.LOW_X, battery.CurrentX);
        }
    }
}
