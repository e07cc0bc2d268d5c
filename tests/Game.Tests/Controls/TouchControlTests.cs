/*
 * Drives FollowControl and HoldToMoveControl through simulated touches in a ControlWorld and
 * checks the start menu, the phone and the plug afterwards. Follow tests tap and wait for flights
 * to end; hold tests press, keep the finger down and release. Each test boots its own world, so
 * starts and checkpoint indices count from zero.
 */
using System.Numerics;

namespace LastPercent.Game.Tests.Controls;

public sealed class TouchControlTests
{
    [Fact]
    public void The_first_touch_starts_the_level_and_launches_the_phone_in_the_same_event()
    {
        using var world = ControlWorld.WithFollow(false, new Vector3(0f, 0f, 8f));

        // The test asks for no further step before its checks, so the one press must start the
        // level, hide the menu and launch the phone.
        world.Game.Input.Press(ControlWorld.Touch);

        Assert.Equal(1, world.StartMenu.Starts);
        Assert.False(world.StartMenu.GameObject.ActiveSelf);
        Assert.True(world.Phone!.Moving);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Later_touches_start_the_level_again_only_while_the_start_menu_is_shown(bool staysShown, int expectedStarts)
    {
        using var world = ControlWorld.WithFollow(staysShown, new Vector3(0f, 0f, 8f));

        // Three taps give one start when the menu hides after the first, and three when it stays
        // shown.
        for (var i = 0; i < 3; i++)
        {
            world.Game.Input.Tap(ControlWorld.Touch);
            world.Game.Step(60);
        }

        Assert.Equal(expectedStarts, world.StartMenu.Starts);
    }

    [Fact]
    public void A_single_checkpoint_is_flown_to_again_after_the_first_flight()
    {
        using var world = ControlWorld.WithFollow(false, new Vector3(0f, 0f, 8f));
        var phone = world.Phone!;

        world.Game.Input.Tap(ControlWorld.Touch);
        world.Game.StepUntil(() => !phone.Moving, 300);
        var afterFirst = phone.Transform.Position;
        world.Game.Input.Tap(ControlWorld.Touch);
        world.Game.StepUntil(() => !phone.Moving, 300);

        // With one checkpoint the index has nowhere to advance and stays 0. The second flight must
        // still get closer to z 8 than the first did, without passing it.
        Assert.Equal(0, world.Follow!.CheckPointIndex);
        Assert.True(afterFirst.Z > 6f, $"first flight ended at {afterFirst}");
        Assert.True(phone.Transform.Position.Z > afterFirst.Z && phone.Transform.Position.Z <= 8f, $"second flight ended at {phone.Transform.Position}");
    }

    [Fact]
    public void Touches_while_the_phone_flies_or_is_frozen_are_dropped()
    {
        using var world = ControlWorld.WithFollow(false, new Vector3(0f, 0f, 8f), new Vector3(0f, 0f, 16f));
        var phone = world.Phone!;

        world.Game.Input.Tap(ControlWorld.Touch);
        // This tap lands during the first flight. It must be neither acted on nor queued, so the
        // index has moved only from 0 to 1 when the phone stops.
        world.Game.Input.Tap(ControlWorld.Touch);
        world.Game.StepUntil(() => !phone.Moving, 300);
        Assert.Equal(1, world.Follow!.CheckPointIndex);

        phone.Freeze();
        world.Game.Input.Tap(ControlWorld.Touch);
        Assert.False(phone.Moving);
        Assert.Equal(1, world.Follow.CheckPointIndex);
    }

    [Fact]
    public void The_plug_moves_while_the_finger_is_held_and_stops_when_it_is_lifted()
    {
        using var world = ControlWorld.WithHold(20f);
        var plug = world.Plug!;

        world.Game.Input.Press(ControlWorld.Touch);
        world.Game.Input.Hold(30);
        Assert.True(plug.IsMoving);
        world.Game.Input.Release();
        // Read right after the release; the exact equality below then shows that 30 more steps add
        // no coasting.
        var stoppedAt = plug.Transform.Position;
        world.Game.Step(30);

        Assert.Equal(1, world.StartMenu.Starts);
        Assert.False(plug.IsMoving);
        Assert.True(stoppedAt.Z > 0.5f);
        Assert.Equal(stoppedAt, plug.Transform.Position);
    }

    [Fact]
    public void A_plug_that_reaches_the_phone_under_a_held_finger_stays_stopped_until_the_next_press()
    {
        using var world = ControlWorld.WithHold(3f);
        var plug = world.Plug!;

        world.Game.Input.Press(ControlWorld.Touch);
        world.Game.StepUntil(() => world.StandingPhone!.IsCharged, 300);
        // The finger stays down after the phone is charged, to show that holding on does not set
        // the plug moving again. Only a release and a new press do.
        world.Game.Input.Hold(20);

        Assert.False(plug.IsMoving);
        Assert.Equal(0f, plug.CurrentSpeed);
        world.Game.Input.Release();
        world.Game.Input.Press(ControlWorld.Touch);
        Assert.True(plug.IsMoving);
    }
}
