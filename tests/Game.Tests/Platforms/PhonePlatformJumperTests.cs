/*
 * Boots a small ring, lets it settle for three frames, then drives the jumper through JumpTo and
 * reads its position back. The state set beforehand decides the outcome: a phone that was never
 * moved on ignores the call, a moving one jumps, and a stopped one stays where it was. Two of the
 * tests also count the Jumped event, which shows whether a jump began as well as where the phone
 * went.
 */
using LastPercent.Game.Scenes.Levels;

namespace LastPercent.Game.Tests.Platforms;

/// <summary>The platform jumper jumps along z only while moving, restarts a jump from where it is, and never changes its x.</summary>
public sealed class PhonePlatformJumperTests
{
    [Fact]
    public void A_jump_while_not_moving_neither_fires_nor_moves_the_phone()
    {
        using var world = RingWorld.Boot([RingTile.Classic(0f)], [RingTile.Classic(0f)]);
        var phone = world.Level.Phone;
        world.Game.Step(3);
        var jumps = 0;
        phone.Jumped += () => jumps++;
        var before = phone.Transform.Position;

        phone.JumpTo(world.Manager.PlatformContainers[1].Transform);
        world.Game.Step(20);

        Assert.Equal(0, jumps);
        Assert.Equal(before, phone.Transform.Position);
        Assert.False(phone.IsJumping);
    }

    [Fact]
    public void A_second_jump_starts_afresh_from_where_the_phone_is_and_keeps_its_x()
    {
        using var world = RingWorld.Boot([RingTile.Classic(0f)], [RingTile.Classic(0f)], [RingTile.Classic(0f)]);
        var phone = world.Level.Phone;
        world.Game.Step(3);
        // The target stands at angle 0, so its x is 0; a jump that steered sideways would pull the
        // phone away from 0.3.
        phone.Transform.Position = phone.Transform.Position with { X = 0.3f };
        var jumps = 0;
        phone.Jumped += () => jumps++;
        phone.MoveOn();

        phone.JumpTo(world.Manager.PlatformContainers[1].Transform);
        // Twelve frames are 0.2 s of the 0.6 s jump, so the phone is still on its way up.
        world.Game.Step(12);
        var midAir = phone.Transform.Position;
        phone.JumpTo(world.Manager.Charger.Transform);

        Assert.Equal(2, jumps);
        // The second call raises the event at once but moves nothing until the next frame.
        Assert.Equal(midAir, phone.Transform.Position);
        Assert.True(midAir.Y > PlatformRingScene.RestHeight + 0.5f, $"the first jump had not risen: {midAir}");
        world.Game.Step(10);
        Assert.Equal(0.3f, phone.Transform.Position.X, 5);
        Assert.True(phone.Transform.Position.Y > midAir.Y, "the new jump rises again from the mid-air start");
    }

    [Fact]
    public void Stopping_ends_the_jump_where_the_phone_is()
    {
        using var world = RingWorld.Boot([RingTile.Classic(0f)], [RingTile.Classic(0f)]);
        var phone = world.Level.Phone;
        world.Game.Step(3);
        phone.MoveOn();
        phone.JumpTo(world.Manager.Charger.Transform);
        world.Game.Step(8);

        phone.StopMoving(false);
        var stopped = phone.Transform.Position;
        world.Game.Step(10);

        Assert.False(phone.IsJumping);
        Assert.Equal(stopped, phone.Transform.Position);
        // Shows that the phone had left its step, so the stop really came during a jump.
        Assert.True(stopped.Z > 0.5f);
    }
}
