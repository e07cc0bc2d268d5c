/*
 * Checks what the canvas traversal hands to a visitor: which graphics, in what order, with what
 * alpha, clipping and geometry. Each test builds a Tree, a small fixed hierarchy, draws it once so
 * that the cached lists exist, changes something and draws again. Describe turns an item into a
 * short text such as "A 0.5", so whole frames can be compared as lists. The last test replaces the
 * collecting visitor with a counting one and checks that steady frames allocate no memory.
 */
using System.Globalization;
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.UI;

/// <summary>
/// The draw traversal walks cached lists: whatever changes between two frames, the next frame's traversal shows it,
/// and each item's geometry is what its rect transform gives now.
/// </summary>
public sealed class DrawListTests
{
    /// <summary>
    /// Parents come before their children and siblings follow their order. Bare, Off and Hidden are
    /// missing because they have no graphic, a disabled one and an inactive object.
    /// </summary>
    private static readonly string[] _initial = ["Panel 1", "A 1", "B 1", "C 1"];

    /// <summary>
    /// Each row holds a label, a change and the frame expected after it. A group at alpha 0 drops
    /// its elements from the list altogether, while a disabled group counts for nothing even at
    /// alpha 0. B moved to Other is drawn after C, as its last child. Rows that expect the initial
    /// list change only poses or sizes, and rely on the geometry check in the test.
    /// </summary>
    public static TheoryData<string, Action<Tree>, string[]> Changes => new()
    {
        { "a graphic added", t => t.Bare.Add<Image>(), ["Panel 1", "A 1", "B 1", "Bare 1", "C 1"] },
        { "a graphic destroyed", t => t.Runtime.Destroy(t.B.GetComponent<Image>()), ["Panel 1", "A 1", "C 1"] },
        { "a graphic disabled", t => t.A.GetComponent<Image>()!.Enabled = false, ["Panel 1", "B 1", "C 1"] },
        { "a graphic enabled", t => t.Off.GetComponent<Image>()!.Enabled = true, ["Panel 1", "A 1", "B 1", "Off 1", "C 1"] },
        { "an object deactivated", t => t.Panel.GameObject.SetActive(false), ["C 1"] },
        { "an object activated", t => t.Hidden.GameObject.SetActive(true), ["Panel 1", "A 1", "B 1", "Hidden 1", "C 1"] },
        { "an object destroyed", t => t.Runtime.Destroy(t.A.GameObject), ["Panel 1", "B 1", "C 1"] },
        { "a parent changed", t => t.B.SetParent(t.Other, worldPositionStays: false), ["Panel 1", "A 1", "C 1", "B 1"] },
        { "siblings reordered", t => t.B.SetAsFirstSibling(), ["Panel 1", "B 1", "A 1", "C 1"] },
        { "a group's alpha changed", t => t.Group.Alpha = 0.5f, ["Panel 0.5", "A 0.5", "B 0.5", "C 1"] },
        { "a group faded out", t => t.Group.Alpha = 0f, ["C 1"] },
        { "a group disabled", t => { t.Group.Alpha = 0f; t.Group.Enabled = false; }, _initial },
        { "a group added", t => t.Other.Add<CanvasGroup>().Alpha = 0.25f, ["Panel 1", "A 1", "B 1", "C 0.25"] },
        { "a mask added", t => t.Panel.Add<RectMask2D>(), ["Panel 1 clipped", "A 1 clipped", "B 1 clipped", "C 1"] },
        { "a colour changed", t => t.A.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.25f), ["Panel 1", "A 0.25", "B 1", "C 1"] },
        { "a disabled button added", t => t.A.Add<Button>(b => b.Interactable = false).DisabledColor = new Color(1f, 1f, 1f, 0.5f), ["Panel 1", "A 0.5", "B 1", "C 1"] },
        { "an element moved", t => t.A.AnchoredPosition += new Vector2(30f, -10f), _initial },
        { "an element turned", t => t.Panel.LocalEulerAngles = new Vector3(0f, 0f, 30f), _initial },
        { "a pose written again unchanged", t => t.Panel.LocalPosition = t.Panel.LocalPosition, _initial },
        { "a parent resized", t => t.Panel.SizeDelta = new Vector2(600f, 300f), _initial },
        { "the window resized", t => t.Runtime.Screen.SetSize(1080, 1920), _initial },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeShowsInTheNextFramesTraversal(string change, Action<Tree> apply, string[] expected)
    {
        using var tree = new Tree();
        // This first draw fills the cached lists; without it the change would meet an empty cache
        // and staleness could not show.
        var before = tree.Draw();
        Assert.Equal(_initial, before.Select(Describe));

        apply(tree);
        tree.World.Host.Step();
        var after = tree.Draw();

        // Assert.True is used for its message, which names the change and lists what was drawn.
        Assert.True(expected.SequenceEqual(after.Select(Describe)), $"{change}: drew {string.Join(", ", after.Select(Describe))}");
        foreach (var item in after)
        {
            // Compares with geometry asked of the transform now, so a matrix or rectangle cached
            // from the earlier frame would fail here.
            Assert.Equal(item.Graphic.RectTransform.GetGeometry(), item.Geometry);
            if (item.IsClipped)
            {
                // Panel is the one element that gets a mask, so its screen rectangle is the clip
                // of every clipped item.
                Assert.Equal(tree.Panel.GetScreenRect(), item.ClipRect);
            }
        }
    }

    /// <summary>
    /// Each row pairs a change with an element it affects, mostly through an ancestor: turning or
    /// resizing Panel must reach B, and a new window size must reach C.
    /// </summary>
    [Theory]
    [InlineData("moved", "A")]
    [InlineData("turned", "B")]
    [InlineData("resized", "B")]
    [InlineData("window", "C")]
    public void AnElementsGeometryFollowsItsPoseAndRectangle(string change, string element)
    {
        using var tree = new Tree();
        // Names are unique in the tree, so Single also fails if an element is drawn twice or not
        // at all.
        var before = tree.Draw().Single(i => i.Graphic.Name == element).Geometry;

        switch (change)
        {
            case "moved":
                tree.A.AnchoredPosition += new Vector2(30f, -10f);
                break;
            case "turned":
                tree.Panel.LocalEulerAngles = new Vector3(0f, 0f, 30f);
                break;
            case "resized":
                // B stretches across the panel: its own rectangle grows, its pose stays.
                tree.Panel.SizeDelta = new Vector2(600f, 400f);
                break;
            default:
                tree.Runtime.Screen.SetSize(1080, 1920);
                break;
        }

        // No frame is stepped between the change and this draw, so the traversal itself has to
        // notice the new pose.
        var after = tree.Draw().Single(i => i.Graphic.Name == element).Geometry;

        // Without this, a change that had no effect would pass the next check unnoticed.
        Assert.NotEqual(before, after);
        Assert.Equal(tree.Find(element).GetGeometry(), after);
    }

    [Fact]
    public void SteadyFramesAndRebuiltListsAllocateNothing()
    {
        using var tree = new Tree();
        var canvases = tree.Runtime.GetSystem<CanvasSystem>();
        // Counts instead of collecting, because a growing list would allocate and spoil the
        // measurement.
        var visitor = new CountingVisitor();
        var image = tree.A.GetComponent<Image>()!;

        // Alpha runs from 0.5 to 0.88 and never reaches 0, so the group's elements stay in the
        // list throughout.
        void PlayFrames()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                // Animated alpha and pose every frame; the list itself is made again every fifth frame.
                tree.Group.Alpha = 0.5f + (frame * 0.02f);
                tree.A.AnchoredPosition = new Vector2(frame, 0f);
                // Frames 0, 5, 10 and 15 toggle the image. Four toggles leave it as it was, so
                // every pass starts from the same state.
                if (frame % 5 == 0)
                {
                    image.Enabled = !image.Enabled;
                }

                tree.World.Host.Step();
                canvases.Traverse(visitor);
            }
        }

        // Two unmeasured passes let buffers reach their full size and one-time work finish before
        // allocation is measured.
        PlayFrames();
        PlayFrames();
        var allocated = SteadyAllocation.LeastBytes(PlayFrames);

        // Guards against a traversal that allocates nothing because it visits nothing.
        Assert.True(visitor.Count > 0);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Uses the item's final alpha, with group and tint included, not the graphic's own colour.
    /// </summary>
    private static string Describe(UiDrawItem item) =>
        $"{item.Graphic.Name} {Num(item.Color.A)}{(item.IsClipped ? " clipped" : string.Empty)}";

    /// <summary>
    /// Rounding hides float noise from multiplied alphas, and the invariant culture keeps the
    /// decimal point on every machine: 0.25 stays "0.25" and 1 becomes "1".
    /// </summary>
    private static string Num(float value) => MathF.Round(value, 4).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Panel (image, group) holding A and B (images; B stretches across it), Bare (nothing drawn) and Off (a
    /// disabled image); Hidden (inactive image); Other (nothing drawn) holding C (text).
    /// </summary>
    public sealed class Tree : IDisposable
    {
        /// <summary>
        /// Children are added in the order the expected lists rely on, so reordering these lines
        /// changes the draw order.
        /// </summary>
        public Tree()
        {
            World = new UiWorld();
            var root = World.Root;
            Panel = root.AddUiChild("Panel").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
            Panel.Add<Image>();
            Group = Panel.Add<CanvasGroup>();
            A = Panel.AddUiChild("A").AnchorAt(new Vector2(0.5f), new Vector2(0f, 100f), new Vector2(100f, 50f));
            A.Add<Image>();
            // B spans Panel's width less 20: 380 wide while Panel is 400, and 580 once Panel is
            // widened to 600.
            B = Panel.AddUiChild("B").Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(0f, -100f), new Vector2(-20f, 50f));
            B.Add<Image>();
            Bare = Panel.AddUiChild("Bare").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
            Off = Panel.AddUiChild("Off").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
            // Off and Hidden are left out for different reasons, a disabled component and an
            // inactive object, so each way back into the list can be tested.
            Off.Add<Image>().Enabled = false;
            Hidden = root.AddUiChild("Hidden").AnchorAt(new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
            Hidden.Add<Image>();
            Hidden.GameObject.SetActive(false);
            Other = root.AddUiChild("Other").AnchorAt(new Vector2(0.5f), new Vector2(0f, -600f), new Vector2(300f, 100f));
            Other.AddUiChild("C").Stretch().Add<Text>().Value = "c";
            // Runs one frame so the new hierarchy has settled before a test draws it.
            World.Host.Step();
        }

        /// <summary>
        /// Owned by the tree, which disposes it; tests step frames through its Host.
        /// </summary>
        internal UiWorld World { get; }

        public Runtime Runtime => World.Runtime;

        public RectTransform Panel { get; }

        public CanvasGroup Group { get; }

        public RectTransform A { get; }

        public RectTransform B { get; }

        public RectTransform Bare { get; }

        public RectTransform Off { get; }

        public RectTransform Hidden { get; }

        public RectTransform Other { get; }

        /// <summary>
        /// Any name other than A or B gives Other's first child, which is C, so only those three
        /// names are meaningful.
        /// </summary>
        public RectTransform Find(string name) => name switch
        {
            "A" => A,
            "B" => B,
            _ => (RectTransform)Other.GetChild(0),
        };

        /// <summary>
        /// Every call uses a new collector, so the list from an earlier draw stays intact for
        /// comparison.
        /// </summary>
        public List<UiDrawItem> Draw()
        {
            var visitor = new Collector();
            Runtime.GetSystem<CanvasSystem>().Traverse(visitor);
            return visitor.Items;
        }

        public void Dispose() => World.Dispose();
    }

    private sealed class Collector : IUiVisitor
    {
        public List<UiDrawItem> Items { get; } = [];

        /// <summary>
        /// Items are kept in the order visited, which is the order the expected lists describe.
        /// </summary>
        public void Visit(in UiDrawItem item) => Items.Add(item);
    }

    private sealed class CountingVisitor : IUiVisitor
    {
        public int Count { get; private set; }

        /// <summary>
        /// The count keeps growing across passes and is never reset, so it only shows that
        /// something was visited.
        /// </summary>
        public void Visit(in UiDrawItem item) => Count++;
    }
}
