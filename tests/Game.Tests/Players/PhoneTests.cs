/*
 * Checks the phone's rules for ending things once: charging, losing, gliding and stopping. Each
 * test builds a phone in a bare scene, calls it directly and counts the callbacks or session
 * events that come back. Some effects take place within the call, such as a loss or a snap to a
 * near target, while others need frames to pass, such as the win after the charge clip or the end
 * of a glide. Repeated calls matter throughout, since a second one may be ignored, replace the
 * first or run the callback again.
 */
using System.Numerics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Players;
using LastPercent.Game.Players.Skins;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Game.Tests.Players;

public sealed class PhoneTests
{
    [Fact]
    public void Charging_twice_plays_the_charge_once_and_its_end_wins_the_level_once()
    {
        Session session = null!;
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            session = LevelKit.Session(scene);
            phone = PhonePrefab.Create<Phone>(scene, Vector3.Zero);
        });
        var wins = 0;
        session.Completed += () => wins++;

        phone.Charge();
        // The repeated charge and the order to move both arrive during the charge; neither may
        // restart it or set the phone moving.
        phone.Charge();
        phone.MoveOn();
        // Stops 0.2 s before the clip ends to show that the win is not given early; the next
        // second passes the end and leaves time for a second win to show.
        game.StepSeconds(PhonePrefab.CHARGE_SECONDS - 0.2f);
        var winsBeforeTheClipEnds = wins;
        game.StepSeconds(1f);

        Assert.False(phone.Moving);
        Assert.Equal(0, winsBeforeTheClipEnds);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void The_end_of_movement_callback_runs_on_every_stop_that_asks_for_it_and_never_otherwise()
    {
        PhoneSlider phone = null!;
        Trajectory trajectory = null!;
        Transform goal = null!;
        using var game = TestWorld.Boot(scene =>
        {
            phone = PhonePrefab.Create<PhoneSlider>(scene, Vector3.Zero);
            trajectory = TrajectoryPrefab.Create(scene);
            goal = Anchors.Root(scene, "Goal", new Vector3(0f, 0f, 8f));
        });
        trajectory.Init(phone.TrajectoryPoint, goal, 1f);
        trajectory.Simulate();
        var ends = 0;
        phone.MoveByTrajectory(trajectory, false, () => ends++);

        // A quiet stop skips the callback but does not discard it: both later stops that ask for
        // it run it, although the phone is no longer moving. That makes two calls in all.
        phone.StopMoving(false);
        var afterQuietStop = ends;
        phone.StopMoving(true);
        phone.StopMoving(true);

        Assert.Equal(0, afterQuietStop);
        Assert.Equal(2, ends);
        Assert.False(phone.Moving);
    }

    [Fact]
    public void A_new_glide_or_a_stop_replaces_the_glide_under_way_whose_completion_never_comes()
    {
        Phone phone = null!;
        Transform first = null!, second = null!;
        using var game = TestWorld.Boot(scene =>
        {
            phone = PhonePrefab.Create<Phone>(scene, Vector3.Zero);
            first = Anchors.Root(scene, "First", new Vector3(0f, 0f, 10f));
            second = Anchors.Root(scene, "Second", new Vector3(3f, 0f, 0f));
        });
        var firstDone = 0;
        var secondDone = 0;

        phone.MoveTo(first, 6f, () => firstDone++);
        game.Step(10);
        // The new glide starts from wherever ten frames have brought the phone and takes the place
        // of the first one's callback as well.
        phone.MoveTo(second, 6f, () => secondDone++);
        game.StepSeconds(2f);

        Assert.Equal(0, firstDone);
        Assert.Equal(1, secondDone);
        // Exact equality holds because arrival puts the phone on the target itself.
        Assert.Equal(second.Position, phone.Transform.Position);

        phone.MoveTo(first, 6f, () => firstDone++);
        game.Step(10);
        phone.StopMoving(false);
        var stoppedAt = phone.Transform.Position;
        // Long enough for a glide still under way to move the phone or report its end.
        game.StepSeconds(2f);

        Assert.Equal(0, firstDone);
        Assert.Equal(stoppedAt, phone.Transform.Position);
    }

    [Fact]
    public void A_glide_target_within_half_a_unit_is_snapped_to_within_the_call()
    {
        Phone phone = null!;
        Transform near = null!;
        using var game = TestWorld.Boot(scene =>
        {
            phone = PhonePrefab.Create<Phone>(scene, Vector3.Zero);
            // The distance is the root of 0.09 + 0.09, about 0.42, which is under the half unit.
            near = Anchors.Root(scene, "Near", new Vector3(0.3f, 0f, 0.3f));
        });
        var done = 0;

        phone.MoveTo(near, 1f, () => done++);

        // No frame has been stepped, so both the callback and the move must have happened inside
        // MoveTo.
        Assert.Equal(1, done);
        Assert.Equal(near.Position, phone.Transform.Position);
    }

    [Fact]
    public void Losing_twice_breaks_the_glass_and_tells_the_session_once()
    {
        Session session = null!;
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            session = LevelKit.Session(scene);
            phone = PhonePrefab.Create<Phone>(scene, Vector3.Zero);
        });
        var losses = 0;
        session.Losed += () => losses++;

        phone.Lose();
        phone.Lose();

        Assert.Equal(1, losses);
        // The skin sits on a child object, hence the search through the children.
        Assert.True(phone.GetComponentInChildren<PhoneSkin>()!.IsBroken);
    }

    [Fact]
    public void A_lost_phone_passes_through_for_a_fifth_of_a_second_then_is_solid_and_keeps_falling()
    {
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 5f, 0f));
            phone.Tune(forceOfDestroying: 1f);
        });
        var collider = phone.GetComponent<BoxCollider>()!;

        phone.Lose();

        // The collider becomes a trigger within the call. It is still one after 0.15 s and solid
        // again after 0.25 s, which brackets the fifth of a second.
        Assert.True(collider.IsTrigger);
        game.StepSeconds(0.15f);
        Assert.True(collider.IsTrigger);
        game.StepSeconds(0.1f);
        Assert.False(collider.IsTrigger);
        game.StepSeconds(1f);
        Assert.True(phone.Transform.Position.Y < 5f);
        // A downward speed as well as a lower position shows that the phone is still falling once
        // it is solid, not merely that it dropped at first.
        Assert.True(phone.GetComponent<Rigidbody>()!.Velocity.Y < 0f);
    }
}
