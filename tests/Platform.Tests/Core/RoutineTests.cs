/*
 * Checks when routines start, resume and end, and how calls delayed by name behave. The Waiting
 * routine logs the frame number in its runner's Steps at the start and after each wait, so the
 * joined list shows the whole timetable. StartRoutine runs a routine up to its first yield at
 * once, and Host.Step then moves the world on in frames of 0.1 s.
 */
using System.Collections;

namespace LastPercent.Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Runner : Component
    {
        public List<string> Steps { get; } = [];
    }

    /// <summary>
    /// Yields the same wait object each time, so a wait instruction has to work again after it has
    /// run out. With 2 resumes a finished run logs three entries.
    /// </summary>
    private static IEnumerator Waiting(Runner runner, object? wait, int resumes)
    {
        runner.Steps.Add($"start@{runner.Time.FrameCount}");
        for (var i = 0; i < resumes; i++)
        {
            yield return wait;
            runner.Steps.Add($"resume@{runner.Time.FrameCount}");
        }
    }

    // Frames last 0.1 s of real time; the routine starts during frame 1.
    [Theory]
    [InlineData("next frame", 1f, "start@1,resume@2,resume@3")]
    [InlineData("next frame", 0f, "start@1,resume@2,resume@3")]
    [InlineData("scaled 0.25 s", 1f, "start@1,resume@4,resume@7")]
    [InlineData("scaled 0.25 s", 0.5f, "start@1,resume@6,resume@11")]
    [InlineData("scaled 0.25 s", 0f, "start@1")]
    [InlineData("real 0.25 s", 0f, "start@1,resume@4,resume@7")]
    [InlineData("real 0.25 s", 0.5f, "start@1,resume@4,resume@7")]
    [InlineData("end of frame", 0f, "start@1,resume@2,resume@3")]
    [InlineData("fixed step", 1f, "start@1,resume@2,resume@3")]
    [InlineData("fixed step", 0f, "start@1")]
    public void EachWaitResumesOnItsOwnClock(string wait, float timeScale, string expected)
    {
        // A wait ends in the first frame whose clock reaches it. For 0.25 s at full speed that is
        // the third frame (0.3 s), so frame 4. The next wait counts from there without the 0.05 s
        // left over, which gives frame 7 and not 6. At half speed each frame adds 0.05 s, so each
        // wait takes five frames.
        using var world = new TestWorld();
        world.Runtime.Time.TimeScale = timeScale;
        // Makes a fixed step as long as a frame, so at full speed there is one per frame. At a
        // time scale of 0 no fixed step comes and that wait stays open.
        world.Runtime.Time.FixedDeltaTime = 0.1f;
        object? instruction = wait switch
        {
            "next frame" => null,
            "scaled 0.25 s" => new WaitForSeconds(0.25f),
            "real 0.25 s" => new WaitForSecondsRealtime(0.25f),
            "end of frame" => WaitForEndOfFrame.Instance,
            "fixed step" => WaitForFixedUpdate.Instance,
            _ => throw new ArgumentOutOfRangeException(nameof(wait)),
        };
        var runner = world.Runtime.CreateObject("Runner").AddComponent<Runner>();
        var routine = runner.StartRoutine(Waiting(runner, instruction, 2));

        // Enough frames for the slowest row, which resumes last in frame 11.
        world.Host.Step(12);

        Assert.Equal(expected, string.Join(",", runner.Steps));
        // Three entries mean that both waits ended and the routine ran out; with just the start
        // logged it must still be waiting.
        Assert.Equal(expected.Split(',').Length == 3, routine.IsFinished);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("destroyed object")]
    public void StartingARoutineOnAnObjectThatIsNotLiveIsAnErrorAndRunsNothing(string state)
    {
        using var world = new TestWorld();
        var parent = world.Runtime.CreateObject("Parent");
        var runner = world.Runtime.CreateObject("Runner", parent.Transform).AddComponent<Runner>();
        switch (state)
        {
            case "inactive object":
                runner.GameObject.SetActive(false);
                break;
            case "inactive parent":
                parent.SetActive(false);
                break;
            // Destroying takes effect at the end of the frame, so a step has to pass before the
            // object is really gone.
            default:
                world.Runtime.Destroy(runner.GameObject);
                world.Host.Step();
                break;
        }

        // The call must not throw: it returns a handle that is already finished, logs one error
        // that names the object, and does not run the routine even to its first yield.
        var routine = runner.StartRoutine(Waiting(runner, null, 1));

        Assert.True(routine.IsFinished);
        Assert.Empty(runner.Steps);
        var error = Assert.Single(world.Capture.TakeErrors());
        Assert.Contains("Runner", error, StringComparison.Ordinal);
        Assert.Empty(world.Capture.Warnings);
    }

    [Fact]
    public void AStoppedRoutineStartedAgainResumesWhereItStoodAndTheOldHandleStopsNothing()
    {
        using var world = new TestWorld();
        var runner = world.Runtime.CreateObject("Runner").AddComponent<Runner>();
        var other = world.Runtime.CreateObject("Other").AddComponent<Runner>();
        // The enumerator keeps its own position, so stopping the routine does not rewind it.
        var timer = Waiting(runner, null, 5);
        var first = runner.StartRoutine(timer);
        world.Host.Step();
        runner.StopRoutine(first);
        world.Host.Step(3);
        // Starting runs the enumerator on at once, which logs resume@5 in the current frame.
        // Nothing was logged for the three frames it stood still.
        var second = runner.StartRoutine(timer);
        // The old handle drives the same enumerator but belongs to the first start, so stopping it
        // must not touch the second. Nor may a component stop a routine that another one started.
        runner.StopRoutine(first);
        other.StopRoutine(second);
        world.Host.Step();

        Assert.Equal("start@1,resume@2,resume@5,resume@6", string.Join(",", runner.Steps));
        Assert.True(first.IsFinished);
        Assert.True(second.IsRunning);
    }

    [Fact]
    public void RoutinesEndWhenTheirObjectIsDeactivatedOrDestroyedButNotWhenTheComponentIsDisabled()
    {
        using var world = new TestWorld();
        var runners = Enumerable.Range(0, 3).Select(i => world.Runtime.CreateObject($"R{i}").AddComponent<Runner>()).ToArray();
        // Far more waits than frames, so a routine that is finished at the end was cut off and did
        // not run out.
        var routines = runners.Select(r => r.StartRoutine(Waiting(r, null, 100))).ToArray();

        runners[0].GameObject.SetActive(false);
        world.Runtime.Destroy(runners[1].GameObject);
        runners[2].Enabled = false;
        world.Host.Step(2);

        Assert.Equal([true, true, false], routines.Select(r => r.IsFinished));
        // The start and one resume for each of the two frames: a disabled component's routine goes
        // on.
        Assert.Equal(3, runners[2].Steps.Count);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheParentGoesOn()
    {
        using var world = new TestWorld();
        var runner = world.Runtime.CreateObject("Runner").AddComponent<Runner>();

        IEnumerator Parent()
        {
            runner.Steps.Add("parent");
            // Yielding an enumerator runs it as a nested routine. It starts in the same frame, and
            // the parent goes on in the frame where it ends, frame 3, without losing another.
            yield return Waiting(runner, null, 2);
            runner.Steps.Add($"parent again@{runner.Time.FrameCount}");
        }

        runner.StartRoutine(Parent());
        world.Host.Step(3);

        Assert.Equal("parent,start@1,resume@2,resume@3,parent again@3", string.Join(",", runner.Steps));
    }

    [Fact]
    public void DelayedCallsRunTheNamedOperationOnScaledTimeAndUnknownNamesAreClearErrors()
    {
        using var world = new TestWorld();
        var target = world.Runtime.CreateObject("Target").AddComponent<DelayedTarget>();
        // Due at 0.25 s: two frames make 0.2 s and are too early, the third makes 0.3 s and runs
        // it. The five frames after that show that it does not repeat.
        target.Invoke(nameof(DelayedTarget.ReturnCollider), 0.25f);
        world.Host.Step(2);
        Assert.Equal(0, target.Calls);
        world.Host.Step();
        Assert.Equal(1, target.Calls);
        world.Host.Step(5);
        Assert.Equal(1, target.Calls);

        // The name is one letter short on purpose. It is looked up when the call is made, so the
        // error comes at once and not after the delay.
        var error = Assert.Throws<MissingMethodException>(() => target.Invoke("ReturnColider", 1f));
        Assert.Contains("'DelayedTarget'", error.Message, StringComparison.Ordinal);
        Assert.Contains("'ReturnColider'", error.Message, StringComparison.Ordinal);
    }

    private sealed class DelayedTarget : Component
    {
        public int Calls { get; private set; }

        public void ReturnCollider() => Calls++;
    }
}
