/*
 * Checks how swipeable pieces react to input: direction, speed, stopping, freezing, turning and
 * being held back by a prompt. Each test boots a SwipeWorld, swipes a piece by a screen offset and
 * reads its state. The store given to Boot picks the situation: Seen leaves the pieces free, while
 * no store means a first launch with the plant's prompt showing.
 */
using System.Numerics;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Engine;
using LastPercent.Engine.Storage;

namespace LastPercent.Game.Tests.Swipe;

public sealed class SwipeObjectTests
{
    /// <summary>
    /// Screen up becomes +Z on the floor and screen right becomes +X. The last two rows are the
    /// edge cases: an exact diagonal (60, 60) counts as up, not right, and no movement at all
    /// counts as down.
    /// </summary>
    public static TheoryData<float, float, float, float> Swipes => new()
    {
        // delta on screen, expected direction of travel on the floor (x, z); a release at the press point is down.
        { 0f, 120f, 0f, 1f },
        { 0f, -120f, 0f, -1f },
        { 120f, 0f, 1f, 0f },
        { -120f, 0f, -1f, 0f },
        { 60f, 60f, 0f, 1f },
        { 0f, 0f, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void Without_a_prompt_a_swipe_shoots_the_piece_off_its_way(float dx, float dy, float x, float z)
    {
        using var world = SwipeWorld.Boot(Seen());
        var plant = world.Parts.Plant;
        Assert.True(plant.IsFrozen);

        world.Swipe(plant, new Vector2(dx, dy));

        Assert.Equal(new Vector3(x, 0f, z), plant.Direction);
        Assert.False(plant.IsFrozen);
        // SwipeWorld tunes the plant to a speed of 18, so a swipe of (-120, 0) must give a
        // velocity of (-18, 0, 0).
        Assert.Equal(new Vector3(x, 0f, z) * 18f, plant.GetComponent<Engine.Physics.Rigidbody>()!.Velocity);
    }

    /// <summary>
    /// The plant's prompt asks for left, so only the last row moves the piece. The direction is
    /// logged for refused swipes too, and a press without movement is logged as "Down".
    /// </summary>
    [Theory]
    [InlineData(120f, 0f, "Right", false)]
    [InlineData(0f, 120f, "Up", false)]
    [InlineData(0f, 0f, "Down", false)]
    [InlineData(-120f, 0f, "Left", true)]
    public void A_shown_prompt_lets_only_its_own_swipe_through_and_that_swipe_closes_it(float dx, float dy, string logged, bool moves)
    {
        using var world = SwipeWorld.Boot();
        var plant = world.Parts.Plant;

        world.Swipe(plant, new Vector2(dx, dy));

        Assert.Equal(moves, plant.IsMoving);
        Assert.Equal(!moves, world.PlantPrompt.GameObject.ActiveSelf);
        Assert.Contains(logged, world.Game.Log.Infos);
    }

    [Fact]
    public void A_hidden_prompt_passes_every_direction_without_a_word()
    {
        using var world = SwipeWorld.Boot();
        var infos = world.Game.Log.Infos.Count();

        // The plant's prompt is the one showing, so the phone's is hidden. It asks for up, so
        // passing left shows that a hidden prompt does not filter.
        Assert.True(world.PhonePrompt.CheckDirection(EDirection.Left));
        Assert.Equal(infos, world.Game.Log.Infos.Count());
    }

    [Fact]
    public void A_piece_stops_on_its_first_contact_and_is_frozen_once_it_has_stood_for_its_freeze_time()
    {
        using var world = SwipeWorld.Boot(Seen());
        var plant = world.Parts.Plant;
        world.Swipe(plant, new Vector2(-120f, 0f));

        var frames = world.Game.StepUntil(() => !plant.IsMoving, 120, "the plant reaches the left wall");
        var standing = 0;
        // The bound ends the loop if the piece never freezes; 120 frames are then 2 seconds and
        // fail the range below.
        while (!plant.IsFrozen && standing < 120)
        {
            world.Game.Step();
            standing++;
        }

        Assert.InRange(plant.Transform.Position.X, -4.4f, -4.1f);
        // At 60 frames a second this accepts 27 to 33 frames, a freeze time of about half a
        // second.
        Assert.InRange(standing / 60f, 0.45f, 0.55f);
        Assert.InRange(frames, 1, 40);
    }

    [Fact]
    public void A_stopped_piece_takes_a_new_swipe_before_it_is_frozen()
    {
        using var world = SwipeWorld.Boot(Seen());
        var plant = world.Parts.Plant;
        world.Swipe(plant, new Vector2(-120f, 0f));
        world.Game.StepUntil(() => !plant.IsMoving, 120, "the plant reaches the left wall");

        // Follows the stop with no frames stepped between, so the freeze time has not run out yet.
        world.Swipe(plant, new Vector2(120f, 0f));

        Assert.Equal(Vector3.UnitX, plant.Direction);
    }

    /// <summary>
    /// A heading of 0 faces +Z and 90 faces +X. The car is set up not to go down, so the first row
    /// must turn it to 180 degrees while it stays where it is.
    /// </summary>
    [Theory]
    [InlineData(0f, -120f, 180f, false)]
    [InlineData(120f, 0f, 90f, true)]
    [InlineData(-120f, 0f, -90f, true)]
    [InlineData(0f, 120f, 0f, true)]
    public void A_turning_piece_faces_its_swipe_even_when_the_swipe_is_blocked(float dx, float dy, float heading, bool moves)
    {
        using var world = SwipeWorld.Boot(Seen());
        var car = world.Car;

        world.Swipe(car, new Vector2(dx, dy));

        Assert.Equal(moves, car.IsMoving);
        // The absolute value accepts both quaternions of one rotation, and 0.9999 allows an error
        // of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.Euler(0f, heading, 0f), car.Transform.Rotation)) > 0.9999f, $"heading {car.Transform.EulerAngles.Y}, expected {heading}");
    }

    [Fact]
    public void Stopping_the_phone_stops_its_swipe_object()
    {
        using var world = SwipeWorld.Boot(Seen());
        var phone = world.Parts.Phone;
        world.Swipe(phone, new Vector2(120f, 0f));
        // Confirms that the phone was moving, or the final check would pass without StopMoving
        // doing anything.
        Assert.True(world.Parts.PhoneSwipe.IsMoving);

        phone.StopMoving(false);

        Assert.False(world.Parts.PhoneSwipe.IsMoving);
    }

    /// <summary>A store on which the swipe prompts were seen: no prompt holds the pieces.</summary>
    private static MemoryPreferences Seen()
    {
        var preferences = new MemoryPreferences();
        // A 0 under this key marks the prompts as seen; an empty store would count as a first
        // launch.
        preferences.SetInt(HintMenuMechanic8.SAVE_NAME, 0);
        return preferences;
    }
}
