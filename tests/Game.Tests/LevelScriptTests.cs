/*
 * Checks how a level script spreads a drag over frames and that it refuses a step earlier than its
 * last one.
 */
using System.Numerics;
using LastPercent.Game.LevelFlow.Proof;

namespace LastPercent.Game.Tests;

public sealed class LevelScriptTests
{
    [Fact]
    public void Drag_ends_on_the_target_one_step_a_frame_and_keeps_frame_order()
    {
        // The four moves of the drag fall on frames 6 to 9, each a quarter of the way, so the
        // first is at (10, 20).
        var script = new LevelScript("s").Press(5, Vector2.Zero).Drag(5, Vector2.Zero, new Vector2(40, 80), 4).Release(10, new Vector2(40, 80));

        Assert.Equal([5, 6, 7, 8, 9, 10], script.Steps.Select(s => s.Frame));
        Assert.Equal(new Vector2(40, 80), script.Steps[^2].Position);
        Assert.Equal(new Vector2(10, 20), script.Steps[1].Position);
        Assert.Equal(10, script.LastFrame);
        Assert.Throws<ArgumentException>(() => script.Tap(3, Vector2.Zero));
    }
}
