/*
 * Checks that a press and a release on the touch surface turn into the phone's direction, velocity
 * and heading, and that input is filtered while the phone runs. Every test boots a RunnerWorld and
 * drives its input, so the whole way from touch to rigidbody is covered.
 */
using System.Numerics;
using LastPercent.Game.Controls;
using LastPercent.Engine;

namespace LastPercent.Game.Tests.Runner;

public sealed class SwipeControlTests
{
    private static readonly Vector2 _touch = new(270f, 400f);

    /// <summary>
    /// A release without movement counts as down, and is blocked with it. A blocked swipe leaves
    /// direction zero and the heading at 0.
    /// </summary>
    public static TheoryData<float, float, string, float, float, float> Swipes => new()
    {
        // delta x, delta y, blocked directions, expected run direction (x, z) and heading.
        { 0f, 200f, "", 0f, 1f, 0f },
        { 0f, -200f, "", 0f, -1f, 180f },
        { 200f, 0f, "", 1f, 0f, 90f },
        { -200f, 0f, "", -1f, 0f, -90f },
        { 0f, 0f, "", 0f, -1f, 180f },
        { 200f, 199f, "", 1f, 0f, 90f },
        { 200f, 0f, "Right", 0f, 0f, 0f },
        { 0f, -200f, "Down", 0f, 0f, 0f },
        { 0f, 0f, "Down", 0f, 0f, 0f },
        { 0f, 200f, "Right,Left,Down", 0f, 1f, 0f },
        { -200f, 0f, "Up,Right,Down", -1f, 0f, -90f },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_sends_the_phone_its_way_unless_the_level_blocks_it(float dx, float dy, string blocked, float x, float z, float heading)
    {
        using var world = RunnerWorld.Boot(extra: (_, parts) => parts.Control.Tune(canSwipe: new SwipeControl.CanSwipe(
            Up: !blocked.Contains("Up", StringComparison.Ordinal),
            Right: !blocked.Contains("Right", StringComparison.Ordinal),
            Left: !blocked.Contains("Left", StringComparison.Ordinal),
            Down: !blocked.Contains("Down", StringComparison.Ordinal))));
        var phone = world.Parts.Phone;

        world.Swipe(_touch, new Vector2(dx, dy));

        Assert.Equal(new Vector3(x, 0f, z), phone.Direction);
        var velocity = phone.GetComponent<LastPercent.Engine.Physics.Rigidbody>()!.Velocity;
        // 9 is the speed that RunnerWorld tunes.
        Assert.Equal(new Vector3(x, 0f, z) * 9f, velocity);
        var expected = Rotations.Euler(0f, heading, 0f);
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, phone.Transform.Rotation)) > 0.9999f, $"heading {phone.Transform.EulerAngles.Y}, expected {heading}");
    }

    [Fact]
    public void A_press_while_the_phone_runs_is_ignored_and_the_next_release_is_read_from_the_earlier_press()
    {
        using var world = RunnerWorld.Boot();
        var phone = world.Parts.Phone;
        world.Swipe(_touch, new Vector2(200f, 0f));
        Assert.True(phone.Moving);

        // The start stays at x 270, so releasing at 200 gives -70 and runs left. Had this press
        // counted, 200 - 20 would give +180 and run right.
        world.Game.Input.Press(new Vector2(20f, 400f));
        world.Game.StepUntil(() => !phone.Moving, 300, "the phone stops at the right wall");
        world.Game.Input.MoveTo(new Vector2(200f, 400f));
        world.Game.Input.Release();

        Assert.Equal(-Vector3.UnitX, phone.Direction);
    }

    [Fact]
    public void A_release_while_the_phone_runs_is_dropped()
    {
        using var world = RunnerWorld.Boot();
        var phone = world.Parts.Phone;
        world.Swipe(_touch, new Vector2(200f, 0f));

        // The upward swipe is neither obeyed at once nor turns the running phone, which keeps
        // going right.
        world.Swipe(_touch, new Vector2(0f, 200f));

        Assert.Equal(Vector3.UnitX, phone.Direction);
    }
}
