/*
 * Drives iterators as routines: Start runs the first step at once, and Advance keeps stepping
 * until Schedule records a wait or the run ends. The three Run methods are the frame stages; each
 * passes through Resume, which advances the runs whose wait is met. Finish only marks a run and
 * lowers its owner's RoutineCount, while Compact later drops marked runs from the list. That split
 * lets steps start and stop routines while a pass is under way.
 */
using System.Collections;

namespace LastPercent.Engine;

/// <summary>Runs the timed routines of one runtime at the points of the frame their waits name.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _running = [];
    private readonly Predicate<Routine> _isFinished = r => r.IsFinished;
    private Routine[] _snapshot = new Routine[16];
    /// <summary>
    /// Set by Finish and cleared by Compact, so the list is searched only after some run has ended.
    /// </summary>
    private bool _needsCompaction;

    internal RoutineScheduler(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Routines that have not ended.</summary>
    public int Count
    {
        get
        {
            Compact();
            return _running.Count;
        }
    }

    /// <summary>
    /// The first step runs before this returns, so the returned handle may already be finished.
    /// </summary>
    internal Routine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var run = new Routine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Log.Error($"A routine of {owner} was not started: its object is inactive or destroyed.");
            // Marked directly rather than through Finish, because this run was never listed or
            // added to RoutineCount.
            run.MarkFinished();
            return run;
        }

        // Listing and counting come before Advance, since the first step may end the run and
        // Finish then lowers the count.
        _running.Add(run);
        owner.State.RoutineCount++;
        Advance(run);
        return run;
    }

    internal void Stop(Component owner, Routine? routine)
    {
        if (routine is not null && routine.Owner == owner && !routine.IsFinished)
        {
            Finish(routine);
        }
    }

    internal void Stop(Component owner, IEnumerator? routine)
    {
        if (routine is null || owner.State.RoutineCount == 0)
        {
            return;
        }

        // Finish leaves the list itself unchanged, so calling it inside this enumeration is
        // allowed.
        foreach (var run in _running)
        {
            if (run.Owner == owner && run.Root == routine && !run.IsFinished)
            {
                Finish(run);
            }
        }
    }

    internal void StopAll(Component owner)
    {
        if (owner.State.RoutineCount == 0)
        {
            return;
        }

        foreach (var run in _running)
        {
            if (run.Owner == owner && !run.IsFinished)
            {
                Finish(run);
            }
        }
    }

    /// <summary>Resumes routines waiting for the next frame, for seconds, for a condition or for another routine.</summary>
    internal void RunFrameWaits() => Resume(frameStage: true, WaitKind.NextFrame);

    internal void RunEndOfFrame() => Resume(frameStage: false, WaitKind.EndOfFrame);

    internal void RunAfterFixedStep() => Resume(frameStage: false, WaitKind.FixedUpdate);

    /// <summary>
    /// The kind matters only outside the frame stage; the frame stage checks several kinds of wait
    /// through IsReadyInFrameStage.
    /// </summary>
    private void Resume(bool frameStage, WaitKind kind)
    {
        Compact();
        var count = _running.Count;
        if (count == 0)
        {
            return;
        }

        if (_snapshot.Length < count)
        {
            _snapshot = new Routine[Math.Max(count, _snapshot.Length * 2)];
        }

        // Steps may add to the running list, so the pass walks a copy. Routines started during the
        // pass are not visited until a later one.
        _running.CopyTo(_snapshot);
        var time = _runtime.Time;
        for (var i = 0; i < count; i++)
        {
            var run = _snapshot[i];
            // An earlier step in this same pass may have stopped this run.
            if (run.IsFinished)
            {
                continue;
            }

            var ready = frameStage ? IsReadyInFrameStage(run, time) : run.Wait == kind;
            if (ready)
            {
                Advance(run);
            }
        }

        // Clearing the used slots keeps the reused array from holding finished routines in memory.
        Array.Clear(_snapshot, 0, count);
    }

    private static bool IsReadyInFrameStage(Routine run, GameTime time)
    {
        // A run that yields null in frame 10 gets ReadyFrame 11, so another check in frame 10
        // leaves it waiting. End-of-frame and fixed-step waits do not pass through this test.
        if (time.FrameCount < run.ReadyFrame)
        {
            return false;
        }

        return run.Wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => time.ScaledTime >= run.ResumeAt - 1e-6,
            WaitKind.RealSeconds => time.RealtimeSinceStartup >= run.ResumeAt - 1e-9,
            WaitKind.Condition => run.Condition!(),
            WaitKind.Routine => run.Awaited!.IsFinished,
            _ => false,
        };
    }

    /// <summary>
    /// Works on the innermost iterator. When a nested one ends, its parent goes on in the same
    /// call, without waiting a frame.
    /// </summary>
    private void Advance(Routine run)
    {
        while (true)
        {
            bool moved;
            var current = run.Current;
            try
            {
                using var running = _runtime.EnterComponent(run.Owner);
                moved = current.MoveNext();
            }
            catch (Exception ex)
            {
                _runtime.ReportException(run.Owner, "routine " + current.GetType().Name, ex);
                // An exception ends the whole run, even when a nested iterator threw it; the
                // enclosing iterators are not resumed.
                Finish(run);
                return;
            }

            // This must come before the code below, which would otherwise finish the run a second
            // time and lower RoutineCount twice.
            if (run.IsFinished)
            {
                // The step stopped its own routine, or destroyed or deactivated its object.
                return;
            }

            if (!moved)
            {
                if (run.Pop())
                {
                    continue;
                }

                Finish(run);
                return;
            }

            if (Schedule(run, current.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets the routine's wait from what it yielded; false when it should go on at once.</summary>
    private bool Schedule(Routine run, object? yielded)
    {
        var time = _runtime.Time;
        run.ReadyFrame = time.FrameCount + 1;
        switch (yielded)
        {
            case null:
                run.Wait = WaitKind.NextFrame;
                return true;
            case WaitForEndOfFrame:
                run.Wait = WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                run.Wait = WaitKind.FixedUpdate;
                return true;
            // Yielding 0.5 seconds at scaled time 2.0 resumes in the first frame stage at about
            // 2.5 or later. Even zero seconds waits for the next frame, because of ReadyFrame.
            case WaitForSeconds seconds:
                run.Wait = WaitKind.ScaledSeconds;
                run.ResumeAt = time.ScaledTime + seconds.Seconds;
                return true;
            case WaitForSecondsRealtime realSeconds:
                run.Wait = WaitKind.RealSeconds;
                run.ResumeAt = time.RealtimeSinceStartup + realSeconds.Seconds;
                return true;
            case WaitUntil until:
                // A condition that already holds costs no frame; otherwise it is tested again in
                // each frame stage from the next frame on.
                if (until.Condition())
                {
                    return false;
                }

                run.Wait = WaitKind.Condition;
                run.Condition = until.Condition;
                return true;
            case Routine other:
                if (other.IsFinished)
                {
                    return false;
                }

                run.Wait = WaitKind.Routine;
                run.Awaited = other;
                // Overrides the next-frame rule, so the waiting run can go on in the same frame if
                // the awaited one finishes before it is checked.
                run.ReadyFrame = time.FrameCount;
                return true;
            case IEnumerator nested:
                // Returning false makes Advance take the nested iterator's first step immediately.
                run.Push(nested);
                return false;
            // Any other yielded object acts like null and waits one frame.
            default:
                run.Wait = WaitKind.NextFrame;
                return true;
        }
    }

    /// <summary>
    /// The run stays listed until Compact, and the lowered count lets Stop by iterator and StopAll
    /// skip their search when the owner has nothing running.
    /// </summary>
    private void Finish(Routine run)
    {
        run.MarkFinished();
        run.Owner.State.RoutineCount--;
        _needsCompaction = true;
    }

    private void Compact()
    {
        if (_needsCompaction)
        {
            _running.RemoveAll(_isFinished);
            _needsCompaction = false;
        }
    }
}
