/*
 * Checks when StartupCompaction performs its full collection, by driving a bare Runtime through
 * scripted frames. Each frame optionally loads a scene, ticks, then calls EndFrame, and Done is
 * compared with the expected frame.
 */
using LastPercent.Desktop.Hosting;
using LastPercent.Engine;
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Desktop.Tests;

public sealed class StartupCompactionTests
{
    // One letter a frame: 'L' loads a scene in that frame, '.' loads none.
    [Theory]
    [InlineData("L.", 2)]
    [InlineData("LL.", 3)]
    [InlineData("LLL..", 4)]
    [InlineData("..", 2)]
    [InlineData("L.L.", 2)]
    public void CollectsOnceAtTheEndOfTheFirstFrameAfterTheStartWithoutASceneLoad(string frames, int collectedAfter)
    {
        using var runtime = new Runtime(new RuntimeOptions { Log = new Logger(new CaptureLogSink()) });
        // Scene names carry the letter's zero-based index, while frames count from 1, hence frame
        // - 1 below.
        for (var i = 0; i < frames.Length; i++)
        {
            runtime.Scenes.Register($"Scene{i}", scene => scene.CreateObject("Root"));
        }

        using var compaction = new StartupCompaction(runtime);
        for (var frame = 1; frame <= frames.Length; frame++)
        {
            if (frames[frame - 1] == 'L')
            {
                runtime.Scenes.LoadScene($"Scene{frame - 1}", LoadSceneMode.Additive);
            }

            var before = GC.CollectionCount(GC.MaxGeneration);
            runtime.Tick(1f / 60f);
            compaction.EndFrame();
            // Done must stay false before the expected frame and true from it on: in "L.L." frame
            // 2 sets it and the load in frame 3 does not clear it.
            Assert.Equal(frame >= collectedAfter, compaction.Done);
            if (frame == collectedAfter)
            {
                Assert.True(GC.CollectionCount(GC.MaxGeneration) > before, $"No full collection at the end of frame {frame}.");
            }
        }
    }
}
