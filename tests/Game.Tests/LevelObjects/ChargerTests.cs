/*
 * Places phones in or near a charger and checks how it claims one: the phone is moved to the seat,
 * becomes its child and is charged. Most of the scenes leave the claim to the trigger and step the
 * game until it is done; the last test calls ClaimPhone itself. A local position of zero means
 * that the phone sits exactly on its seat.
 */
using System.Numerics;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine;

namespace LastPercent.Game.Tests.LevelObjects;

public sealed class ChargerTests
{
    [Fact]
    public void Only_the_first_phone_in_the_trigger_is_claimed_and_it_ends_seated_and_charged()
    {
        Charger charger = null!;
        Phone first = null!, second = null!;
        using var game = TestWorld.Boot(scene =>
        {
            charger = ChargerPrefab.Create(scene, Vector3.Zero, new Vector3(0f, 0.9f, 8f));
            first = PhonePrefab.Create<Phone>(scene, new Vector3(-0.6f, 0.3f, 0f));
            second = PhonePrefab.Create<Phone>(scene, new Vector3(0.6f, 0.3f, 0.3f));
        });

        game.StepSeconds(2f);

        Assert.True(charger.Catched);
        // Either phone may be the one claimed, so the test counts the charged ones and then looks
        // up which it was.
        Assert.Equal(1, new[] { first, second }.Count(p => p.IsCharged));
        var claimed = first.IsCharged ? first : second;
        Assert.True(claimed.IsFreeze);
        Assert.Same(charger.PlaceOfPhone, claimed.Transform.Parent);
        // Exact equality holds only if the phone ends set on the seat, not just close to it.
        Assert.Equal(Vector3.Zero, claimed.Transform.LocalPosition);
    }

    [Fact]
    public void A_phone_entering_within_half_a_unit_of_the_seat_is_seated_turned_and_charged_in_the_same_step()
    {
        Charger charger = null!;
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            charger = ChargerPrefab.Create(scene, Vector3.Zero, new Vector3(0f, 0.9f, 8f));
            charger.Tune(rotation: new Vector3(20f, 0f, 10f));
            // The phone starts about 0.28 units from the seat (0.2 along both X and Z), inside the
            // half unit within which it is seated at once.
            phone = PhonePrefab.Create<Phone>(scene, charger.PlaceOfPhone.Position + new Vector3(0.2f, 0f, 0.2f), 40f);
        });

        game.StepUntil(() => charger.Catched, 10);

        // No step lies between the catch and these checks, so charging, seating and turning must
        // all have happened in the step that claimed the phone.
        Assert.True(phone.IsCharged);
        Assert.Equal(Vector3.Zero, phone.Transform.LocalPosition);
        var expected = Rotations.Euler(20f, Rotations.Euler(0f, 40f, 0f).Y, 10f);
        Assert.True(Rotations.Angle(expected, phone.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void Without_turning_the_phone_keeps_its_rotation_and_the_camera_stops_following_by_physics()
    {
        Charger charger = null!;
        Phone phone = null!;
        CameraMovement camera = null!;
        var yaw = Rotations.Euler(0f, 37f, 0f);
        using var game = TestWorld.Boot(scene =>
        {
            charger = ChargerPrefab.Create(scene, Vector3.Zero, new Vector3(0f, 0.9f, 8f));
            // The charger is given a clear tilt on purpose: with turning off, none of it may show
            // in the phone, which has to keep its yaw of 37 degrees.
            charger.Tune(rotatePhone: false, rotation: new Vector3(45f, 0f, 45f), speedOfClaiming: 2f);
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0.9f, 0.5f, 0.9f), 37f);
            camera = LevelKit.Camera(scene, phone.Transform, new Vector3(0f, 8f, -8f), Vector3.Zero);
            // Switched on here so that the check below can show the claim switching it off.
            camera.Tune(isPhysicsMovement: true);
        });

        game.StepSeconds(2f);

        Assert.True(phone.IsCharged);
        Assert.False(camera.IsPhysicsMovement);
        Assert.True(Rotations.Angle(yaw, phone.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_second_claim_of_the_same_phone_charges_it_only_once()
    {
        Charger charger = null!;
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            charger = ChargerPrefab.Create(scene, new Vector3(0f, 0f, 20f), new Vector3(0f, 0.9f, 30f));
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.1f, 17f));
        });
        var charges = 0;
        // Attached before the first claim, so it counts a charge caused by either of the two.
        phone.Charged += () => charges++;

        charger.ClaimPhone(phone);
        game.Step(5);
        // Five steps after the first claim the same phone is claimed again; it must still reach
        // the seat and raise Charged once.
        charger.ClaimPhone(phone);
        game.StepSeconds(2f);

        Assert.Equal(1, charges);
        Assert.Equal(Vector3.Zero, phone.Transform.LocalPosition);
    }
}
