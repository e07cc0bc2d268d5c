/*
 * Drives whole frames through the host and checks the order of the stages within them. Most tests
 * create the animated object first and a driver object after it, so that the driver's Update hook
 * runs later than the older object's own turn. The expected values then show whether a change made
 * in that hook counted in the same frame. Small renderers and a late-frame system, declared at the
 * end, observe or change the state just before drawing. The last test checks that a busy steady
 * frame allocates no memory.
 */
using System.Numerics;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Paths;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Core;

/// <summary>
/// What one frame guarantees whatever order the content was created in: animation after the every-frame hooks,
/// destroyed objects gone before the frame is drawn, platform systems in their fixed order.
/// </summary>
public sealed class FrameOrderTests : IDisposable
{
    /// <summary>
    /// A power of two is exact in binary floating point, so 64 units per second moves exactly 1
    /// unit per frame.
    /// </summary>
    private const float FRAME = 1f / 64f;

    private readonly TestWorld _world = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own world with
    /// this frame length.
    /// </summary>
    public FrameOrderTests() => _world.Host.FrameDeltaSeconds = FRAME;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFollowSpeedSetInAnEveryFrameHookAppliesThatFrameEvenWhenTheFollowerIsOlder()
    {
        var wire = _world.Runtime.CreateObject("Wire").AddComponent<PathCreator>();
        // Without smoothing the wire is a straight line along X, so distance travelled and X
        // position are the same number.
        wire.Smoothing = PathSmoothing.None;
        wire.SetControlPoints(Vector3.Zero, new Vector3(10f, 0f, 0f));
        var follower = _world.Runtime.CreateObject("Plug").AddComponent<SplineFollower>();
        follower.Path = wire;
        follower.FollowSpeed = 0f;
        OnEveryFrame(() => follower.FollowSpeed = 64f);

        _world.Host.Step();

        // Had the follower moved on its own older turn, it would have used speed 0 and still stand
        // at 0.
        Assert.Equal(1f, follower.Distance, 4);
        Assert.Equal(1f, follower.Transform.Position.X, 4);
    }

    [Fact]
    public void ATriggerSetInAnEveryFrameHookIsTakenThatFrameEvenWhenTheAnimatorIsOlder()
    {
        var controller = new AnimatorController("menu");
        controller.AddState("Idle");
        // With a length of one second, normalized time equals seconds played, so one frame into
        // the clip reads as 1/64.
        controller.AddState("Open", new AnimationClip("open") { Length = 1f });
        controller.AddTransition("Idle", "Open").OnTrigger("Opening");
        var animator = _world.Runtime.CreateObject("Menu").AddComponent<Animator>();
        animator.Controller = controller;
        // This frame lets the animator settle in Idle, so the trigger reaches one that is already
        // running.
        _world.Host.Step();
        OnEveryFrame(() => animator.SetTrigger("Opening"), once: true);

        _world.Host.Step();

        var state = animator.GetCurrentStateInfo();
        Assert.True(state.IsName("Open"));
        Assert.Equal(FRAME, state.NormalizedTime, 4);
    }

    [Fact]
    public void ATweenStartedInAnEveryFrameHookTakesItsFirstStepThatFrameOnARunnerThatAlreadyRan()
    {
        var target = _world.Runtime.CreateObject("Coin").Transform;
        // Creates the runner ahead of the driver, and the step below lets it run once; a new tween
        // therefore joins a runner older than the hook that starts it.
        Tweens.RunnerOf(target.GameObject);
        _world.Host.Step();
        OnEveryFrame(() => Tweens.Move(target, new Vector3(1f, 0f, 0f), 1f, Ease.Linear), once: true);

        _world.Host.Step();

        // One unit over one second with linear easing covers 1/64 unit in the first frame.
        Assert.Equal(FRAME, target.LocalPosition.X, 4);
    }

    [Fact]
    public void AnimationRunsBeforeTheLateFrameHooksSoTheyReadThisFramesPose()
    {
        var wire = _world.Runtime.CreateObject("Wire").AddComponent<PathCreator>();
        wire.Smoothing = PathSmoothing.None;
        wire.SetControlPoints(Vector3.Zero, new Vector3(10f, 0f, 0f));
        var seen = new List<float>();
        // The camera is created before the follower, so creation order alone would have it read
        // the previous pose.
        var camera = _world.Runtime.CreateObject("Camera").AddComponent<HookRecorder>();
        var follower = _world.Runtime.CreateObject("Plug").AddComponent<SplineFollower>();
        follower.Path = wire;
        follower.FollowSpeed = 64f;
        camera.OnHook = (_, hook) =>
        {
            if (hook == "LateUpdate")
            {
                seen.Add(follower.Transform.Position.X);
            }
        };

        _world.Host.Step(2);

        // At 1 unit per frame, hooks that ran before the animation would have read 0 and 1.
        Assert.Equal([1f, 2f], seen);
    }

    [Fact]
    public void AnObjectDestroyedDuringTheFrameIsGoneBeforeTheFrameIsDrawn()
    {
        var key = _world.Runtime.CreateObject("Key");
        var renderer = key.AddComponent<MeshRenderer>();
        var timed = _world.Runtime.CreateObject("Timed");
        var timedRenderer = timed.AddComponent<MeshRenderer>();
        // One and a half frames falls between two steps: after the first frame the object is still
        // there, and by the second its time has passed.
        _world.Runtime.Destroy(timed, 1.5f * FRAME);
        var drawn = new DrawnRenderers(renderer, timedRenderer);
        _world.Runtime.Renderer = drawn;
        _world.Host.Step();
        Assert.Equal("Key:True Timed:True", drawn.Last);

        // Destroy called from Update takes effect later in the same frame, but before the renderer
        // looks at the registry.
        OnEveryFrame(() => _world.Runtime.Destroy(key), once: true);
        _world.Host.Step();

        Assert.True(key.IsDestroyed);
        Assert.True(timed.IsDestroyed);
        Assert.Equal("Key:False Timed:False", drawn.Last);
    }

    [Fact]
    public void PlatformSystemsRunInTheirOwnOrderWhateverContentAddedThemFirst()
    {
        // The canvas system comes first here, as it would when a menu is built before anything else.
        var panel = _world.Runtime.CreateCanvas("Canvas").RectTransform;
        // Without forced expansion the rows keep their own height of 20, which the expected offset
        // below relies on.
        panel.Add<VerticalLayoutGroup>(layout => layout.ChildForceExpandHeight = false);
        panel.SizeDelta = new Vector2(100f, 100f);
        var first = Row(panel, "First");
        _world.Host.Step();

        // A system added later (the game's, an outside client's) changes the UI from its late-frame stage: the
        // layout still sees the change before the frame is drawn.
        RectTransform? added = null;
        // The ??= creates the row in the first late-frame call only, however many frames follow.
        _world.Runtime.AddSystem(new LateFrameAction(() => added ??= Row(panel, "Added")));
        var positions = new LaidOutPositions(() => added);
        _world.Runtime.Renderer = positions;

        _world.Host.Step();

        Assert.NotNull(added);
        // The new row sits one row height below the first. Had the layout run before the
        // late-frame system, the row would have been drawn where it was created.
        Assert.Equal(first.LocalPosition.Y - 20f, positions.Last!.Value.Y, 4);
    }

    [Fact]
    public void ASteadyFrameWithEveryStageBusyAllocatesNothing()
    {
        var wire = _world.Runtime.CreateObject("Wire").AddComponent<PathCreator>();
        wire.SetControlPoints(Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f));
        var follower = _world.Runtime.CreateObject("Plug").AddComponent<SplineFollower>();
        follower.Path = wire;
        // Looping keeps the follower moving for as long as the measurement lasts, instead of
        // stopping at the end of the wire.
        follower.EndOfPath = EndOfPathInstruction.Loop;
        follower.FollowSpeed = 3f;
        var controller = new AnimatorController("spin");
        controller.AddState("Spin", new AnimationClip("spin", loop: true) { Length = 1f }
            .AddScaleTrack(string.Empty, Vector3Curve.Linear(0f, Vector3.One, 1f, new Vector3(2f, 2f, 2f))));
        var animator = _world.Runtime.CreateObject("Spinner").AddComponent<Animator>();
        animator.Controller = controller;
        var coin = _world.Runtime.CreateObject("Coin").Transform;
        // A thousand seconds is 64,000 frames, so the tween is still busy after the warm-up and a
        // measured run of 1,000 steps.
        Tweens.Move(coin, new Vector3(0f, 100f, 0f), 1000f, Ease.Linear);
        var panel = (RectTransform)_world.Runtime.CreateObject<RectTransform>("Canvas").AddComponent<Canvas>().Transform;
        panel.GameObject.AddComponent<VerticalLayoutGroup>();
        Row(panel, "Row");
        _world.Runtime.AddSystem(new LateFrameAction(() => { }));
        // Warm-up frames let first-time work, such as growing lists and compiling methods, happen
        // before bytes are counted.
        _world.Host.Step(200);

        Assert.Equal(0, SteadyAllocation.LeastBytes(() => _world.Host.Step(1000)));
        // Guards against an empty result: the frames measured really did move the coin.
        Assert.True(coin.LocalPosition.Y > 0f);
    }

    private static RectTransform Row(RectTransform parent, string name)
    {
        var row = parent.AddUiChild(name);
        row.SizeDelta = new Vector2(50f, 20f);
        return row;
    }

    /// <summary>Runs <paramref name="action"/> from the every-frame hook of an object created after the others.</summary>
    private void OnEveryFrame(Action action, bool once = false)
    {
        // With once set, the flag blocks later frames; it is raised before the action runs, so an
        // action that throws is not repeated either.
        var done = false;
        var driver = _world.Runtime.CreateObject("Driver").AddComponent<HookRecorder>();
        driver.OnHook = (_, hook) =>
        {
            if (hook == "Update" && !(once && done))
            {
                done = true;
                action();
            }
        };
    }

    private sealed class DrawnRenderers(params MeshRenderer[] renderers) : IFrameRenderer
    {
        public string Last { get; private set; } = string.Empty;

        public void RenderFrame(Runtime runtime)
        {
            var registry = runtime.GetSystem<RenderRegistry>();
            // Names are read even from destroyed objects, as the expected "Key:False" shows; only
            // membership of the registry tells whether a renderer would be drawn.
            Last = string.Join(' ', renderers.Select(r => $"{r.GameObject.Name}:{registry.MeshRenderers.Contains(r)}"));
        }
    }

    /// <summary>
    /// Takes a function because the rect does not exist yet when the renderer is made; it is looked
    /// up at each draw, and gives null until then.
    /// </summary>
    private sealed class LaidOutPositions(Func<RectTransform?> rect) : IFrameRenderer
    {
        public Vector3? Last { get; private set; }

        public void RenderFrame(Runtime runtime) => Last = rect()?.LocalPosition;
    }

    private sealed class LateFrameAction(Action action) : ILateFrameSystem
    {
        public void OnLateFrame() => action();
    }
}
