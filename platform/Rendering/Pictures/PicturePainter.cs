using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace LastPercent.Engine.Rendering.Pictures;

/// <summary>
/// Paints a run of recipes, one after another or over the processor's cores. Each picture is painted on its own canvas by its own recipe
/// (recipes touch nothing but their canvas), so the pixels are the same as painting them one after another, and
/// the pictures come back in the recipes' order. A recipe that throws fails the run with an error naming it: the
/// first such recipe in order, whichever thread met it first.
/// </summary>
public static class PicturePainter
{
    /// <summary>As many pictures at once as there are cores.</summary>
    public const int ALL_CORES = -1;

    /// <summary>
    /// One picture at a time, on the calling thread: the start's pictures take a few tenths of a second either way,
    /// but every further thread holds its own canvas and samples and leaves its own garbage, which raised the
    /// process's peak memory by some 6-10 MB a thread (about 60 MB over all cores) for a gain of under 0.1 s.
    /// </summary>
    public const int DEFAULT_PARALLELISM = 1;

    /// <summary>
    /// A run that allocated more than this ends with a compacting collection that gives the memory back to the
    /// system. Painting a catalogue builds models and canvases that are garbage once the pictures are returned, and
    /// a steady frame allocates nothing, so no collection would come for them: they would stay resident, and the
    /// host's uploads and first drawing would add to them (about 10 MB of peak memory at start). A few pictures
    /// added later stay under it and cost no collection.
    /// </summary>
    public const long COMPACT_AFTER_BYTES = 16L * 1024 * 1024;

    /// <summary>
    /// Paints <paramref name="recipes"/> from index <paramref name="start"/> to the end, at most
    /// <paramref name="maxParallelism"/> at once (1: on the calling thread, one after another).
    /// </summary>
    public static PaintedPicture[] PaintAll(IReadOnlyList<PictureRecipe> recipes, int start = 0, int maxParallelism = DEFAULT_PARALLELISM)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(start, recipes.Count);
        if (maxParallelism is 0 or < ALL_CORES)
        {
            throw new ArgumentOutOfRangeException(nameof(maxParallelism), maxParallelism, "At least one picture at a time, or ALL_CORES.");
        }

        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: false);

        // The list is the caller's and may grow later: the workers read a copy.
        var run = new PictureRecipe[recipes.Count - start];
        for (var i = 0; i < run.Length; i++)
        {
            run[i] = recipes[start + i];
        }

        var painted = new PaintedPicture[run.Length];
        var failures = new Exception?[run.Length];

        if (maxParallelism == 1 || run.Length < 2)
        {
            PaintInTurn(run, painted, failures);
        }
        else
        {
            PaintInParallel(run, painted, failures, maxParallelism);
        }

        for (var i = 0; i < failures.Length; i++)
        {
            if (failures[i] is { } failure)
            {
                throw new InvalidOperationException($"The picture '{run[i].Name}' could not be painted: {failure.Message}", failure);
            }
        }

        if (GC.GetTotalAllocatedBytes(precise: false) - allocatedBefore > COMPACT_AFTER_BYTES)
        {
            HeapCompaction.GiveBackGarbage();
        }

        return painted;
    }

    // Working memory is reused from picture to picture within a run only, then let go. The parallel painting is a
    // method of its own so that the serial one, the game's, loads neither the parallel library nor the concurrent
    // collections.
    private static void PaintInTurn(PictureRecipe[] run, PaintedPicture[] painted, Exception?[] failures)
    {
        var scratch = new PictureScratch();
        for (var i = 0; i < run.Length; i++)
        {
            PaintOne(run, i, painted, failures, scratch);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PaintInParallel(PictureRecipe[] run, PaintedPicture[] painted, Exception?[] failures, int maxParallelism)
    {
        // Not a bag: a bag keeps what it holds in its threads' local storage until its finalizer has run, so the
        // last run's megabytes would outlive it by a collection or two.
        var buffers = new ConcurrentQueue<PictureScratch>();

        // One picture per work item: their costs differ a hundredfold, so chunks would leave cores idle.
        var options = new ParallelOptions { MaxDegreeOfParallelism = maxParallelism };
        Parallel.ForEach(Partitioner.Create(0, run.Length, 1), options, range =>
        {
            for (var i = range.Item1; i < range.Item2; i++)
            {
                var scratch = buffers.TryDequeue(out var idle) ? idle : new PictureScratch();
                PaintOne(run, i, painted, failures, scratch);
                buffers.Enqueue(scratch);
            }
        });
    }

    // Every recipe is painted even after one fails, so that which failure is reported does not depend on timing.
#pragma warning disable CA1031 // The failure is kept and rethrown, wrapped, once every picture is done.
    private static void PaintOne(PictureRecipe[] run, int index, PaintedPicture[] painted, Exception?[] failures, PictureScratch scratch)
    {
        PictureScratch.Lend(scratch);
        try
        {
            painted[index] = PaintedPicture.Of(run[index]);
        }
        catch (Exception ex)
        {
            failures[index] = ex;
        }
        finally
        {
            PictureScratch.TakeBack();
        }
    }
#pragma warning restore CA1031
}
