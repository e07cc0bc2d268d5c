/*
 * Checks the layout helpers that set a RectTransform's anchors, pivot and size in one call. The
 * theory runs each row's helper on two rects and compares the resulting screen rect, whose origin
 * is the bottom-left corner of the window. The second test resizes a parent and checks that its
 * stretched and banded children follow.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Tests.UI;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.Authoring;

public sealed class RectLayoutTests
{
    // On a 1080 x 1920 window the canvas is the reference size at scale 1: screen pixels are canvas units.
    public static TheoryData<string, Func<RectTransform, RectTransform>, Rect> Placements => new()
    {
        { "top-left pin", r => r.PinTopLeft(new(44f, 34f), new(560f, 44f)), new(44f, 1842f, 560f, 44f) },
        { "top-right pin", r => r.PinTopRight(new(40f, 52f), new(350f, 128f)), new(690f, 1740f, 350f, 128f) },
        { "bottom-left pin", r => r.PinBottomLeft(new(10f, 20f), new(100f, 50f)), new(10f, 20f, 100f, 50f) },
        { "bottom-right pin", r => r.PinBottomRight(new(10f, 20f), new(100f, 50f)), new(970f, 20f, 100f, 50f) },
        { "top-middle pin ignores the sideways inset", r => r.Pin(new(0.5f, 1f), new(99f, 30f), new(200f, 100f)), new(440f, 1790f, 200f, 100f) },
        { "anchored at the centre", r => r.AnchorAt(RectLayout.Center, new(10f, -20f), new(100f, 50f)), new(500f, 915f, 100f, 50f) },
        { "stretched less margins", r => r.Stretch(left: 10f, right: 20f, top: 30f, bottom: 40f), new(10f, 40f, 1050f, 1850f) },
        { "stretched less one margin", r => r.Stretch(5f), new(5f, 5f, 1070f, 1910f) },
        { "top band", r => r.BandTop(100f, top: 36f, left: 36f, right: 36f), new(36f, 1784f, 1008f, 100f) },
        { "top band with uneven sides", r => r.BandTop(100f, left: 10f, right: 30f), new(10f, 1820f, 1040f, 100f) },
        { "bottom band", r => r.BandBottom(450f, bottom: 36f, left: 36f, right: 36f), new(36f, 36f, 1008f, 450f) },
        { "bottom band with uneven sides", r => r.BandBottom(450f, left: 50f), new(50f, 0f, 1030f, 450f) },
    };

    /// <summary>
    /// For the top-left pin, y is 1920 - 34 - 44 = 1842, because insets count from the pinned
    /// corner while a Rect holds its bottom-left. For the stretch with four margins, the size is
    /// 1080 - 10 - 20 = 1050 by 1920 - 30 - 40 = 1850, starting at (10, 40).
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void EachHelperPlacesTheWholeRectWhateverItHadBefore(string placement, Func<RectTransform, RectTransform> place, Rect expected)
    {
        using var world = new UiWorld(1080, 1920);
        var fresh = world.Root.AddUiChild("Fresh");
        // This rect starts with odd anchors, pivot, position and margins, so a helper that left
        // any of them unset where it matters would miss the expected rect that the fresh one
        // reaches.
        var replaced = world.Root.AddUiChild("Replaced")
            .Place(new(0.2f, 0.3f), new(0.6f, 0.9f), new(0f, 1f), new(13f, -17f), new(31f, 7f))
            .Stretch(left: 7f, right: 11f, top: 13f, bottom: 17f);

        // Helpers return the rect they were called on, which is what lets calls be chained.
        Assert.Same(fresh, place(fresh));
        Assert.Same(replaced, place(replaced));

        Assert.True(expected == fresh.GetScreenRect(), $"{placement}: expected {expected}, got {fresh.GetScreenRect()}.");
        Assert.True(expected == replaced.GetScreenRect(), $"{placement} over an earlier placement: expected {expected}, got {replaced.GetScreenRect()}.");
    }

    [Fact]
    public void StretchedAndBandedRectsFollowTheirParentWhenItResizes()
    {
        using var world = new UiWorld(1080, 1920);
        var panel = world.Root.AddUiChild("Panel").AnchorAt(RectLayout.Center, Vector2.Zero, new(400f, 300f));
        var inner = panel.AddUiChild("Inner").Stretch(10f);
        var band = panel.AddUiChild("Band").BandTop(50f, top: 5f, left: 20f, right: 20f);

        // The panel stays centred on (540, 960), so it now spans from (240, 710) to (840, 1210).
        // The inner rect loses 10 on each side, giving 580 x 480 at (250, 720). The band keeps its
        // height of 50 and hangs 5 below the top: 1210 - 5 - 50 = 1155.
        panel.SizeDelta = new Vector2(600f, 500f);

        Assert.Equal(new Rect(250f, 720f, 580f, 480f), inner.GetScreenRect());
        Assert.Equal(new Rect(260f, 1155f, 560f, 50f), band.GetScreenRect());
    }
}
