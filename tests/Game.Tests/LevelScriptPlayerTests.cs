using System.Numerics;
using LastPercent.Engine.Input;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests;

/// <summary>A script played at several frame rates: by time, without merging a tap or dropping a counted drag event.</summary>
public sealed class LevelScriptPlayerTests
{
    private static readonly Vector2 _start = new(100f, 500f);

    public static TheoryData<string, float, string> Cases => new()
    {
        // At 60 Hz every step plays on its own frame.
        { "tap", 60f, "up 100, down 100, up 100" },
        // Slow frames: the tap's two halves still reach the game one frame apart.
        { "tap", 20f, "up 100, down 100, up 100" },
        // Fast frames: each half waits for its time.
        { "tap", 240f, "up 100, up 100, up 100, up 100, down 100, down 100, down 100, down 100, up 100" },
        // A counted drag keeps every event, each in a frame of its own, even when frames are slow.
        { "drag", 20f, "up 100, down 120, down 140, up 160" },
        // A slide goes by time: slow frames skip to where the finger is, fast ones see it on its way.
        { "slide", 20f, "up 100, down 140, up 160" },
        { "slide", 120f, "up 100, up 100, down 100, down 110, down 120, down 130, down 140, down 150, down 160, down 160, up 160" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_finger_seen_frame_by_frame(string gesture, float framesPerSecond, string expected)
    {
        using var game = GameHarness.Boot("Main");
        var input = game.Runtime.GetSystem<InputState>();
        var screen = game.Runtime.Screen;
        var end = _start + new Vector2(60f, 0f);
        var script = new LevelScript(gesture).Move(0, _start);
        script = gesture switch
        {
            "tap" => script.Tap(1, _start),
            "drag" => script.Press(1, _start).Drag(1, _start, end, 3).Release(5, end),
            _ => script.Press(1, _start).Slide(1, _start, end, 3).Release(5, end),
        };
        var player = new LevelScriptPlayer(script);

        var seen = new List<string>();
        while (!player.Finished)
        {
            player.Play(input, screen, 1f / framesPerSecond);
            var x = input.QueuedPointerPosition.X * LevelScriptPlayer.REFERENCE_WIDTH / screen.Width;
            seen.Add($"{(input.IsQueuedDown(PointerButton.Left) ? "down" : "up")} {MathF.Round(x):0}");
            game.Step();
        }

        Assert.Equal(expected, string.Join(", ", seen));
    }
}
