/*
 * Plays one level repeatedly while moving a single touch time f from FROM to TO in steps of BY,
 * and prints each result without asserting any. Settings come from environment variables with
 * defaults. Without HOLD the script is the TAPS list plus a tap at f; with it, the PRE list plus a
 * release at f and a new press HOLD later.
 */
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.LevelObjects;
using Xunit.Abstractions;

namespace LastPercent.Game.Tests.Explore;

public sealed class ExploreTests(ITestOutputHelper output)
{
    [Fact]
    public void Sweep()
    {
        var name = Environment.GetEnvironmentVariable("LEVEL") ?? "ArcFlight_1";
        var spec = Environment.GetEnvironmentVariable("TAPS") ?? "10";
        var level = LevelLibrary.Create().Single(l => l.SceneName == name);
        var fixedTaps = spec.Split(',').Select(int.Parse).ToArray();
        var from = int.Parse(Environment.GetEnvironmentVariable("FROM") ?? "20");
        var to = int.Parse(Environment.GetEnvironmentVariable("TO") ?? "400");
        var by = int.Parse(Environment.GetEnvironmentVariable("BY") ?? "10");
        var hold = Environment.GetEnvironmentVariable("HOLD");
        for (var f = from; f <= to; f += by)
        {
            var script = new LevelScript("probe");
            if (hold is not null)
            {
                var gap = int.Parse(hold);
                var pre = Environment.GetEnvironmentVariable("PRE") ?? "p10";
                foreach (var item in pre.Split(','))
                {
                    // An item is a letter and a time: "p10" presses at 10, and any other first
                    // letter releases.
                    var at = int.Parse(item[1..]);
                    if (item[0] == 'p') script.Press(at, LevelScreen.Touch); else script.Release(at, LevelScreen.Touch);
                }

                if (gap > 0)
                {
                    script.Release(f, LevelScreen.Touch).Press(f + gap, LevelScreen.Touch);
                }
            }
            else
            {
                foreach (var t in fixedTaps) script.Tap(t, LevelScreen.Touch);
                // A time no later than one past the last fixed tap adds nothing: with TAPS at 10,
                // f 11 plays only the tap at 10, while f 20 plays both.
                if (f > fixedTaps[^1] + 1) script.Tap(f, LevelScreen.Touch);
            }
            using var run = LevelRun.Boot(level);
            var result = run.Play(script, 1500);
            output.WriteLine($"{f}: {result} at {run.Frames}");
        }
    }
}
