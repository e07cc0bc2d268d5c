/*
 * Checks that SceneLoadCompaction runs one full garbage collection in each tick that loads a
 * scene, none in other ticks, and none once disposed. The tests request a load, tick the runtime,
 * then compare the compaction's own counter; the first test also asks the garbage collector
 * itself.
 */
using LastPercent.Desktop.Hosting;
using LastPercent.Engine;
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Desktop.Tests;

public sealed class SceneLoadCompactionTests
{
    // One letter a frame: 'S' loads a scene alone, 'A' loads one beside the others, '.' loads none.
    [Theory]
    [InlineData("S..", 1)]
    [InlineData("SA.", 2)]
    [InlineData(".A.S", 2)]
    [InlineData("...", 0)]
    public void CollectsTheWholeHeapInEveryFrameThatLoadsAScene(string frames, int expectedCollections)
    {
        using var runtime = new Runtime(new RuntimeOptions { Log = new Logger(new CaptureLogSink()) });
        for (var i = 0; i < frames.Length; i++)
        {
            // Each frame gets a scene name of its own, so no load in a pattern repeats an earlier
            // scene.
            runtime.Scenes.Register($"Scene{i}", scene => scene.CreateObject("Root"));
        }

        using var compaction = new SceneLoadCompaction(runtime);
        for (var frame = 0; frame < frames.Length; frame++)
        {
            var loads = frames[frame] != '.';
            if (loads)
            {
                runtime.Scenes.LoadScene($"Scene{frame}", frames[frame] == 'S' ? LoadSceneMode.Single : LoadSceneMode.Additive);
            }

            // Both counts are read after the load is requested but before the tick, so the
            // collection has to happen inside Tick to be seen.
            var collectionsBefore = compaction.Collections;
            var fullBefore = GC.CollectionCount(GC.MaxGeneration);
            runtime.Tick(1f / 60f);
            Assert.Equal(collectionsBefore + (loads ? 1 : 0), compaction.Collections);
            if (loads)
            {
                // CollectionCount covers the whole process, so other code can raise it too. The
                // test therefore asks for an increase here and leaves the exact number to
                // Collections.
                Assert.True(GC.CollectionCount(GC.MaxGeneration) > fullBefore, $"No full collection in frame {frame}.");
            }
        }

        Assert.Equal(expectedCollections, compaction.Collections);
    }

    [Fact]
    public void StopsCollectingOnceDisposed()
    {
        using var runtime = new Runtime(new RuntimeOptions { Log = new Logger(new CaptureLogSink()) });
        runtime.Scenes.Register("Scene", scene => scene.CreateObject("Root"));
        var compaction = new SceneLoadCompaction(runtime);
        // Disposed while the runtime lives on, so the load below still happens but must no longer
        // be counted.
        compaction.Dispose();

        runtime.Scenes.LoadScene("Scene");
        runtime.Tick(1f / 60f);

        Assert.Equal(0, compaction.Collections);
    }
}
