/*
 * Runs animators over small hand-made controllers and checks states, events, parameters and
 * written properties at exact times. Menu creates an object with an EventRecorder and an Animator,
 * and the clips' events and property tracks leave their results on the recorder. Time moves either
 * through the world's frames of 1/64 s, through Runtime.Tick, or through Animator.Evaluate, which
 * advances one animator directly. Assigning a controller binds its clips, so the components and
 * children they name must exist first. Error lines that a test provokes have to be taken from the
 * log before the world is disposed.
 */
using System.Numerics;
using LastPercent.Engine.Animation;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with a
    /// fresh runtime and log.
    /// </summary>
    private readonly AnimationWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f, 32)]   // 0.5 s at 64 frames per second
    [InlineData(0.2f, 160)] // five times later
    public void TheOpeningEventFiresOnceAtItsTimeScaledBySpeed(float speed, int frames)
    {
        // The frame counts come from 0.5 s / speed * 64: speed 1 gives 32 frames, and speed 0.2
        // stretches the event to 2.5 s, which is 160 frames.
        var (animator, recorder) = Menu(OpeningController());
        animator.Speed = speed;
        animator.SetTrigger("Opening");

        // Stopping two frames early and then stepping three brackets the event without depending
        // on the exact frame: with 32, nothing may fire by frame 30 and the call must have come by
        // frame 33.
        _world.Host.Step(frames - 2);
        Assert.Equal(0, recorder.OpenedCount);

        _world.Host.Step(3);
        Assert.Equal(1, recorder.OpenedCount);

        // Three times the frames is another 1.5 s of clip time in both cases, well past the 1 s
        // clip's end, so a clip that does not loop must neither fire again nor leave its state.
        _world.Host.Step(frames * 3);
        Assert.Equal(1, recorder.OpenedCount);
        Assert.True(animator.GetCurrentStateInfo().IsName("Open"));
        _world.Capture.AssertNoErrors();
    }

    [Fact]
    public void ATriggerNoTransitionListensToStaysSetUntilOneUsesIt()
    {
        var controller = OpeningController(out _);
        controller.AddState("Intro", new AnimationClip("intro") { Length = 1f });
        controller.DefaultState = "Intro";
        controller.AddTransition("Intro", "Idle").AtExitTime(1f);
        var (animator, recorder) = Menu(controller);

        animator.SetTrigger("Opening");
        // 32 frames are 0.5 s, halfway through Intro, whose only transition waits for the exit
        // time and ignores the trigger.
        _world.Host.Step(32);
        Assert.True(animator.GetCurrentStateInfo().IsName("Intro"));
        Assert.True(animator.IsTriggerSet("Opening"));

        // The intro ends at 1 s; the rest of that frame's time already plays in the next states.
        _world.Host.Step(40);
        var state = animator.GetCurrentStateInfo();
        Assert.True(state.IsName("Open"));
        // 72 frames make 1.125 s. Intro uses 1 s, Idle is left at once because the trigger is
        // waiting, and the remaining 8/64 s play in Open, whose 1 s length makes normalized time
        // equal to seconds.
        Assert.Equal(8f / 64f, state.NormalizedTime, 4);
        Assert.False(animator.IsTriggerSet("Opening"));
        Assert.Equal(0, recorder.OpenedCount);
    }

    [Fact]
    public void EventsALongFrameSkipsOverFireOncePerPass()
    {
        var once = new AnimationClip("once").AddEvent(0.2f, "Mark", 1).AddEvent(0.4f, "Mark", 2).AddEvent(1f, "Mark", 3);
        var loop = new AnimationClip("loop", loop: true) { Length = 1f }.AddEvent(0.5f, "Hit");
        var controller = new AnimatorController("hits");
        controller.AddState("Once", once);
        controller.AddState("Loop", loop);
        var (animator, recorder) = Menu(controller);
        // The limit is raised so that the ticks of up to 3.25 s below are not cut short.
        _world.Runtime.Time.MaximumDeltaTime = 10f;

        // The first tick passes all three marks in one go; the second must add none, as the clip
        // does not loop.
        _world.Runtime.Tick(1.5f);
        _world.Runtime.Tick(2f);
        Assert.Equal(["Mark(1)", "Mark(2)", "Mark(3)"], recorder.Calls);

        animator.Play("Loop");
        // 3.25 s of a 1 s loop pass the event at 0.5, 1.5 and 2.5. The next 0.25 s ends exactly on
        // 3.5, which already counts as reached.
        _world.Runtime.Tick(3.25f);
        Assert.Equal(3, recorder.HitCount);
        _world.Runtime.Tick(0.25f);
        Assert.Equal(4, recorder.HitCount);
    }

    [Fact]
    public void AnExitTimeTransitionHappensAtItsMomentAndTheRestOfTheFramePlaysOn()
    {
        var controller = new AnimatorController("chain");
        controller.AddState("A", new AnimationClip("a").AddEvent(1f, "Mark", 1));
        controller.AddState("B", new AnimationClip("b") { Length = 1f }.AddEvent(0f, "Mark", 2));
        controller.AddTransition("A", "B").AtExitTime();
        var (animator, recorder) = Menu(controller);

        // The 1.25 s split at A's end: 1 s plays A and fires its last event, then 0.25 s plays B,
        // whose event at time 0 fires on entry.
        animator.Evaluate(1.25f);

        Assert.Equal(["Mark(1)", "Mark(2)"], recorder.Calls);
        Assert.Equal(new AnimatorStateInfo("B", 0.25f, 1f, 1f, false), animator.GetCurrentStateInfo());
    }

    [Fact]
    public void AnUnknownEventNameIsAnErrorWhenTheClipIsBound()
    {
        var controller = new AnimatorController("broken");
        controller.AddState("Open", new AnimationClip("open").AddEvent(0.5f, "OpenedTypo"));
        // The animator starts without a controller so that binding, and its exception, happens
        // inside the assertion below.
        var (animator, _) = Menu(null);

        var error = Assert.Throws<InvalidOperationException>(() => animator.Controller = controller);
        Assert.Contains("OpenedTypo", error.Message, StringComparison.Ordinal);
        Assert.Contains("'open'", error.Message, StringComparison.Ordinal);
        Assert.Contains("EventRecorder", error.Message, StringComparison.Ordinal);

        // Bound on waking, the same fault is reported in the log, and the animator stays still.
        using (_world.Runtime.BeginConstruction())
        {
            var other = _world.Create("Other");
            // Inside the construction scope the assignment itself does not throw, and this object
            // has no component that could answer the event.
            other.AddComponent<Animator>().Controller = controller;
        }

        _world.Host.Step(2);
        // Taking the errors also removes them; left in the log, they would fail the test on
        // disposal.
        Assert.Contains(_world.Capture.TakeErrors(), e => e.Contains("OpenedTypo", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void TimeScaleZeroFreezesTheAnimatorUnlessItRunsOnRealTime(AnimatorUpdateMode mode, float expected)
    {
        var controller = new AnimatorController("spin");
        controller.AddState("Spin", new AnimationClip("spin", loop: true) { Length = 1f });
        var (animator, _) = Menu(controller);
        animator.UpdateMode = mode;
        _world.Runtime.Time.TimeScale = 0f;

        // 32 frames are 0.5 s of real time, half of the 1 s clip; at time scale 0 only the
        // unscaled mode sees that time pass.
        _world.Host.Step(32);

        Assert.Equal(expected, animator.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void ClipsWriteChildTransformsActiveFlagsAndComponentProperties()
    {
        // Track paths start at the animator's object: "Icon/Glow" is a grandchild and an empty
        // path is the object itself.
        var clip = new AnimationClip("show")
            .AddPositionTrack("Icon/Glow", Vector3Curve.Linear(0f, Vector3.Zero, 1f, new Vector3(0f, 2f, 0f)))
            .AddScaleTrack("Icon", Vector3Curve.Linear(0f, Vector3.One, 1f, new Vector3(3f, 3f, 3f)))
            .AddActiveTrack("Icon/Glow", (0f, false), (0.5f, true))
            .AddFloatTrack<EventRecorder>(string.Empty, static (r, v) => r.FloatValue = v, AnimationCurve.Linear(0f, 0f, 1f, 10f))
            .AddColorTrack<EventRecorder>(string.Empty, static (r, c) => r.Tint = c, ColorCurve.Linear(0f, Color.Clear, 1f, Color.White));
        var controller = new AnimatorController("show");
        controller.AddState("Show", clip);
        // The controller is held back until Icon and Glow exist, so that their paths can be found
        // when it is bound.
        var (animator, recorder) = Menu(null);
        var icon = _world.Create("Icon", animator.Transform);
        var glow = _world.Create("Glow", icon.Transform);
        animator.Controller = controller;

        // A quarter of the way, Y is 0.25 * 2 = 0.5, the scale is 1 + 0.25 * 2 = 1.5 and the float
        // is 0.25 * 10 = 2.5; the active key at 0.5 is not reached yet.
        animator.Evaluate(0.25f);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), glow.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), icon.Transform.LocalScale);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(2.5f, recorder.FloatValue, 5);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.25f), recorder.Tint);

        // This adds to the earlier 0.25, so the clip stands at 0.75, past the key that activates
        // Glow.
        animator.Evaluate(0.5f);
        Assert.Equal(1.5f, glow.Transform.LocalPosition.Y, 5);
        Assert.True(glow.ActiveSelf);
        Assert.Equal(7.5f, recorder.FloatValue, 5);
    }

    [Fact]
    public void ACrossFadeBlendsTheSamePropertyOfBothClips()
    {
        var controller = new AnimatorController("fade");
        // The two clips use separate setter delegates, so the shared name "Value" is what their
        // tracks have in common for blending.
        controller.AddState("Dim", new AnimationClip("dim") { Loop = true, Length = 1f }
            .AddFloatTrack<EventRecorder>(string.Empty, static (r, v) => r.FloatValue = v, AnimationCurve.Constant(0f, 1f, 0f), "Value"));
        controller.AddState("Lit", new AnimationClip("lit")
            .AddFloatTrack<EventRecorder>(string.Empty, static (r, v) => r.FloatValue = v, AnimationCurve.Constant(0f, 1f, 10f), "Value"));
        controller.AddTransition("Dim", "Lit").OnTrigger("Light").WithCrossFade(0.5f);
        var (animator, recorder) = Menu(controller);
        animator.Evaluate(0.1f);
        Assert.Equal(0f, recorder.FloatValue);

        animator.SetTrigger("Light");
        // 0.25 s is half of the 0.5 s fade, so the value is 0.5 * 0 + 0.5 * 10 = 5. The next 0.25
        // s completes the fade and leaves Lit's 10 alone.
        animator.Evaluate(0.25f);
        Assert.True(animator.IsInTransition);
        Assert.Equal("Dim", animator.GetPreviousStateInfo().Name);
        Assert.Equal(5f, recorder.FloatValue, 4);

        animator.Evaluate(0.25f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(10f, recorder.FloatValue, 4);
    }

    [Fact]
    public void EventsCallEveryComponentWithTheOperationAndPassTheirArgument()
    {
        var clip = new AnimationClip("calls")
            .AddEvent(0f, "Opened")
            .AddEvent(0.1f, "Say", "hello")
            .AddEvent(0.2f, "Level", 0.75f)
            .AddEvent(0.3f, "Exit", 7);
        var controller = new AnimatorController("calls");
        controller.AddState("Calls", clip);
        var (animator, recorder) = Menu(null);
        // The second listener is added before the controller, so that binding finds both
        // components for "Opened".
        var second = animator.GameObject.AddComponent<SecondListener>();
        animator.Controller = controller;

        animator.Evaluate(1f);

        Assert.Equal(1, recorder.OpenedCount);
        Assert.Equal(1, second.OpenedCount);
        // Only Say and Exit appear in this list, and Exit is recorded without its 7; Opened is
        // counted and Level is kept in LastFloat.
        Assert.Equal(["Say(hello)", "Exit"], recorder.Calls);
        Assert.Equal(0.75f, recorder.LastFloat);
    }

    [Fact]
    public void AnEventThatRestartsTheAnimatorStopsTheRestOfItsFrame()
    {
        var controller = new AnimatorController("restart");
        controller.AddState("Open", new AnimationClip("open").AddEvent(0.5f, "Opened").AddEvent(0.6f, "Mark", 1));
        var (animator, recorder) = Menu(controller);
        // The event handler calls back into the animator in the middle of its own evaluation.
        recorder.OnOpened = () => animator.Play("Open");

        animator.Evaluate(1f);

        // Play at 0.5 s drops what is left of the 1 s: the mark at 0.6 never fires, and the state
        // stands at 0 rather than at 0.5.
        Assert.Equal(1, recorder.OpenedCount);
        Assert.Empty(recorder.Calls);
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void AnAnyStateTransitionDoesNotRestartItsTargetAndItsTriggerWaits()
    {
        var controller = new AnimatorController("close");
        controller.AddState("Idle");
        controller.AddState("Close", new AnimationClip("close") { Length = 1f });
        controller.AddAnyStateTransition("Close").OnTrigger("End");
        var (animator, _) = Menu(controller);

        animator.SetTrigger("End");
        animator.Evaluate(0.5f);
        // Close is already playing, so the any-state transition to it does not apply: time runs on
        // to 0.5 + 0.25 = 0.75 and the trigger stays set.
        animator.SetTrigger("End");
        animator.Evaluate(0.25f);

        Assert.Equal(0.75f, animator.GetCurrentStateInfo().NormalizedTime, 5);
        Assert.True(animator.IsTriggerSet("End"));
    }

    [Fact]
    public void ParametersFollowTheControllerAndResetWhenTheObjectIsDeactivated()
    {
        var controller = OpeningController(out _).AddBool("Active", true).AddFloat("Level", 0.5f);
        var (animator, _) = Menu(controller);

        Assert.True(animator.GetBool("Active"));
        Assert.Equal(0.5f, animator.GetFloat("Level"));
        // A controller in use by an animator refuses new states.
        Assert.Throws<InvalidOperationException>(() => controller.AddState("Late"));

        animator.SetBool("Active", false);
        animator.SetTrigger("Opening");
        _world.Host.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Open"));

        // Deactivating discards what was set: Active returns to its declared default of true, and
        // the state returns to Idle.
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        _world.Host.Step();
        Assert.True(animator.GetBool("Active"));
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void AnUndeclaredParameterIsAnErrorLineAndTheHookGoesOn()
    {
        var (animator, _) = Menu(OpeningController().AddBool("Active"));
        var caller = animator.GameObject.AddComponent<ParameterCaller>();
        caller.Animator = animator;
        // Four wrong calls come first (undeclared trigger, trigger used as Bool, undeclared Bool,
        // Bool reset as a trigger), then two valid ones, which take effect only if none of the
        // four throws.
        caller.Calls = a =>
        {
            a.SetTrigger("Openning");
            a.SetBool("Opening", true);
            a.SetBool("Lit", true);
            a.ResetTrigger("Active");
            a.SetBool("Active", true);
            a.SetTrigger("Opening");
        };

        _world.Host.Step();

        Assert.True(caller.Finished);
        Assert.True(animator.GetBool("Active"));
        // The trigger was set during the previous step, so the animator is given another frame to
        // act on it.
        _world.Host.Step();
        Assert.True(animator.GetCurrentStateInfo().IsName("Open"));
        Assert.Collection(
            _world.Capture.Errors,
            e => Assert.Contains("no Trigger parameter 'Openning'", e, StringComparison.Ordinal),
            e => Assert.Contains("'Opening' of 'Menu' is a Trigger, not a Bool", e, StringComparison.Ordinal),
            e => Assert.Contains("no Bool parameter 'Lit'", e, StringComparison.Ordinal),
            e => Assert.Contains("'Active' of 'Menu' is a Bool, not a Trigger", e, StringComparison.Ordinal));
        Assert.False(animator.IsTriggerSet("Openning"));

        // The same wrong name every frame is reported once, not once a frame.
        _world.Host.Step(3);
        Assert.Equal(4, _world.Capture.TakeErrors().Count);
    }

    [Fact]
    public void AValueSetBeforeAControllerThatDoesNotDeclareItIsDroppedWithAnErrorLine()
    {
        var (animator, _) = Menu(null);
        // With no controller there are no declarations to check against, so both names are
        // accepted until one is assigned.
        animator.SetTrigger("Openning");
        animator.SetTrigger("Opening");

        animator.Controller = OpeningController();

        Assert.Contains(_world.Capture.TakeErrors(), e => e.Contains("'Openning'", StringComparison.Ordinal) && e.Contains("'menu'", StringComparison.Ordinal));
        // The declared trigger survives the assignment and still drives Idle to Open on the next
        // evaluation.
        Assert.True(animator.IsTriggerSet("Opening"));
        animator.Evaluate(0.1f);
        Assert.True(animator.GetCurrentStateInfo().IsName("Open"));
    }

    [Fact]
    public void WithoutAControllerParametersAreKeptAsSet()
    {
        var (animator, _) = Menu(null);

        animator.SetBool("Active", true);
        animator.SetInteger("Count", 3);

        Assert.True(animator.GetBool("Active"));
        Assert.Equal(3, animator.GetInteger("Count"));
        // A name that was never set reads as false.
        Assert.False(animator.GetBool("Unknown"));

        // A controller that declares them takes the values over.
        var controller = new AnimatorController("star").AddBool("Active").AddInteger("Count");
        controller.AddState("Still");
        animator.Controller = controller;
        Assert.True(animator.GetBool("Active"));
        Assert.Equal(3, animator.GetInteger("Count"));
    }

    [Fact]
    public void ACopyPlaysOnItsOwnAndCallsItsOwnComponents()
    {
        var (animator, recorder) = Menu(OpeningController());
        var copy = _world.Runtime.Instantiate(animator.GameObject);
        var copyAnimator = copy.GetComponent<Animator>()!;
        var copyRecorder = copy.GetComponent<EventRecorder>()!;

        copyAnimator.SetTrigger("Opening");
        // 40 frames are 0.625 s, enough to pass the event at 0.5 s. The two animators share one
        // controller, but the trigger and the call belong to the copy alone.
        _world.Host.Step(40);

        Assert.Same(animator.Controller, copyAnimator.Controller);
        Assert.Equal(1, copyRecorder.OpenedCount);
        Assert.Equal(0, recorder.OpenedCount);
        Assert.False(animator.IsTriggerSet("Opening"));
    }

    [Fact]
    public void SteppingAllocatesNothingOnceSetUp()
    {
        var clip = new AnimationClip("busy", loop: true) { Length = 0.5f }
            .AddPositionTrack(string.Empty, Vector3Curve.Linear(0f, Vector3.Zero, 0.5f, Vector3.One))
            .AddRotationTrack(string.Empty, Vector3Curve.Linear(0f, Vector3.Zero, 0.5f, new Vector3(0f, 90f, 0f)))
            .AddFloatTrack<EventRecorder>(string.Empty, static (r, v) => r.FloatValue = v, AnimationCurve.Linear(0f, 0f, 0.5f, 1f), "Value")
            .AddEvent(0.25f, "Hit");
        var controller = new AnimatorController("busy");
        // Both states play the same clip, so the work per frame stays alike whichever state is
        // current.
        controller.AddState("Busy", clip);
        controller.AddState("Other", clip);
        controller.AddTransition("Busy", "Other").OnTrigger("Swap").WithCrossFade(0.1f);
        controller.AddTransition("Other", "Busy").OnTrigger("Swap").WithCrossFade(0.1f);
        var (animator, recorder) = Menu(controller);
        // The warm-up swaps at frames 0, 50, 100 and 150, so both cross-fades have run before
        // measuring and the animator is back in Busy.
        for (var i = 0; i < 200; i++)
        {
            Frame(animator, i);
        }

        var allocated = SteadyAllocation.LeastBytes(() =>
        {
            // 2000 frames hold 40 swaps, an even number, so each run ends in the state it began
            // in, as LeastBytes needs steady work. A fade of 0.1 s lasts about 7 frames and is
            // over long before the next swap.
            for (var i = 0; i < 2000; i++)
            {
                Frame(animator, i);
            }
        });

        Assert.Equal(0, allocated);
        // Confirms that the clip really played, since an idle animator could also allocate
        // nothing.
        Assert.True(recorder.HitCount > 0);

        // Being static, the function cannot capture locals, so the animator is passed in.
        static void Frame(Animator animator, int i)
        {
            if (i % 50 == 0)
            {
                animator.SetTrigger("Swap");
            }

            animator.Evaluate(AnimationWorld.FRAME);
        }
    }

    private static AnimatorController OpeningController() => OpeningController(out _);

    /// <summary>Idle, then "Opening" plays a 1 s clip that calls Opened at 0.5 s.</summary>
    private static AnimatorController OpeningController(out AnimationClip open)
    {
        open = new AnimationClip("open") { Length = 1f }.AddEvent(0.5f, "Opened");
        var controller = new AnimatorController("menu");
        // No DefaultState is set here; play begins in Idle, the first state added.
        controller.AddState("Idle");
        controller.AddState("Open", open);
        controller.AddTransition("Idle", "Open").OnTrigger("Opening");
        return controller;
    }

    /// <summary>
    /// Builds the object that most tests drive. The recorder is added before the controller is
    /// assigned, because binding looks up event names on the object's components and throws for an
    /// unknown one. Passing null leaves the animator unbound, so a test can add children or
    /// listeners first.
    /// </summary>
    private (Animator Animator, EventRecorder Recorder) Menu(AnimatorController? controller)
    {
        var menu = _world.Create("Menu");
        var recorder = menu.AddComponent<EventRecorder>();
        var animator = menu.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, recorder);
    }
}
