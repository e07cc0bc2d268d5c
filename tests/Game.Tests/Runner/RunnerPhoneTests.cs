/*
 * Checks the runner phone's body and sound: that it rests after hitting a wall, that a lost phone
 * keeps flying, and that a stacked coin is heard. The wall and sound tests use the full
 * RunnerWorld room, while the loss test builds a bare scene with only a phone and its FloorGrip.
 */
using System.Numerics;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Runner;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Physics;

namespace LastPercent.Game.Tests.Runner;

public sealed class RunnerPhoneTests
{
    [Fact]
    public void After_running_into_a_wall_the_phone_stands_still_where_it_stopped()
    {
        using var world = RunnerWorld.Boot();
        var phone = world.Parts.Phone;
        var body = phone.GetComponent<Rigidbody>()!;
        world.Swipe(new Vector2(270f, 400f), new Vector2(200f, 0f));
        world.Game.StepUntil(() => !phone.Moving, 300, "the phone stops at the right wall");
        // A few frames pass before the resting place is noted, so the stop itself is not counted
        // as drift.
        world.Game.Step(3);
        var stoppedAt = phone.Transform.Position;

        world.Game.StepSeconds(2f);

        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(Vector3.Distance(stoppedAt, phone.Transform.Position) < 0.01f, $"drifted from {stoppedAt} to {phone.Transform.Position}");
        // The room is 14 wide, which puts its side about 7 from the centre; the phone's centre
        // stops short of that.
        Assert.InRange(phone.Transform.Position.X, 5.5f, 6.2f);
    }

    [Fact]
    public void A_lost_phone_is_left_to_the_knock_however_slow_it_gets()
    {
        // A room without a session: the loss reloads nothing, and the phone can be watched as it flies.
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.2f, 0f));
            phone.Tune(forceOfDestroying: 3f);
            var body = phone.GetComponent<Rigidbody>()!;
            // Height starts frozen, so the climb asserted below passes only if the loss releases
            // it.
            body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            phone.GameObject.AddComponent<FloorGrip>().Tune(phone: phone, body: body);
        });
        game.Step();
        var height = phone.Transform.Position.Y;

        phone.Lose();

        // Knocked up at 6 units a second, it is still climbing, slower than a run, half a second later.
        game.StepSeconds(0.5f);

        // Squared speed: about 0.1 to 2.2 units a second, well under the run speed of 9 yet not
        // stopped.
        Assert.InRange(phone.GetComponent<Rigidbody>()!.Velocity.LengthSquared(), 0.01f, 5f);
        Assert.True(phone.Transform.Position.Y > height + 1f, $"at {phone.Transform.Position.Y}, from {height}");
    }

    [Fact]
    public void Each_stacked_coin_rings_the_coin_sound()
    {
        using var world = RunnerWorld.Boot();
        var phone = world.Parts.Phone;
        var ring = phone.Transform.Find("Coin Sound")!.GetComponent<AudioSource>()!;
        var silentBefore = !ring.IsPlaying;

        phone.AddCoin();

        Assert.True(silentBefore);
        Assert.True(ring.IsPlaying);
    }
}
