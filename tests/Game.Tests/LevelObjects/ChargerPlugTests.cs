/*
 * Drives a charger plug along a short path by Move and Stop, and checks its speed, its win and
 * loss, and the sounds it makes. Each scene is built inside the Boot call, which fills the plug
 * and phone variables before the test goes on. Where a phone stands at the end of the path, the
 * plug has to be stepped forward until the phone is charged.
 */
using System.Numerics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Art;

namespace LastPercent.Game.Tests.LevelObjects;

public sealed class ChargerPlugTests
{
    /// <summary>
    /// At 60 frames a second this acceleration adds 0.1 a frame, so going from 1 to 3 takes about
    /// 20 frames, well within the 40 frames of the long hold.
    /// </summary>
    private const float SPEED = 3f;
    private const float ACCELERATION = 6f;
    private const float START_SPEED = 1f;

    [Fact]
    public void The_follow_speed_starts_each_hold_at_the_start_speed_gathers_pace_and_drops_to_zero_on_release()
    {
        ChargerPlug plug = null!;
        using var game = TestWorld.Boot(scene =>
        {
            plug = PlugPrefab.Create(scene, [new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 100f)], new Vector3(-3f, 0.9f, 0f), -90f);
            plug.Tune(speed: SPEED, acceleration: ACCELERATION, startSpeed: START_SPEED);
        });
        var follower = plug.GetComponent<LastPercent.Engine.Paths.SplineFollower>()!;
        var speeds = new List<float>();
        // Records one speed per frame and checks in each that the path follower was given the same
        // speed, so the plug's own value cannot drift from the one that moves it.
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                game.Step();
                speeds.Add(plug.CurrentSpeed);
                Assert.Equal(plug.CurrentSpeed, follower.FollowSpeed);
            }
        }

        Frames(3);
        plug.Move();
        Frames(40);
        plug.Stop();
        Frames(2);
        plug.Move();
        Frames(1);

        // The list holds 3 frames at rest (0 to 2), 40 held (3 to 42), 2 released (43 and 44) and
        // 1 of a second hold (45). Changing a frame count above shifts these positions.
        Assert.Equal([0f, 0f, 0f], speeds.Take(3));
        Assert.Equal(START_SPEED, speeds[3]);
        Assert.Equal(START_SPEED + (ACCELERATION / 60f), speeds[4], 4);
        var held = speeds.Skip(3).Take(40).ToList();
        var overTop = held.Select((s, i) => (s, i)).Where(x => x.s > SPEED).Select(x => x.i).ToList();
        // The speed may pass the top in a single frame before it is brought back, as the steps do
        // not add up to it exactly; by the last held frame it must equal the top speed.
        Assert.True(overTop.Count <= 1, $"above the top speed in {overTop.Count} frames");
        Assert.Equal(SPEED, held[^1]);
        Assert.Equal([0f, 0f], speeds.Skip(43).Take(2));
        // A new hold begins at the start speed again and keeps nothing of the speed reached
        // before.
        Assert.Equal(START_SPEED, speeds[^1]);
    }

    [Fact]
    public void The_plug_is_lost_once_and_a_loss_after_the_win_is_still_reported()
    {
        Session session = null!;
        ChargerPlug plug = null!;
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            session = LevelKit.Session(scene);
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.1f, 2f));
            plug = PlugPrefab.Create(scene, [new Vector3(0f, PlugPrefab.HEIGHT, 0f), new Vector3(0f, PlugPrefab.HEIGHT, 2f)], new Vector3(-3f, 0.9f, 0f), -90f);
            plug.Tune(speed: 4f, acceleration: 4f, startSpeed: 2f);
        });
        var losses = 0;
        session.Losed += () => losses++;

        plug.Move();
        game.StepUntil(() => phone.IsCharged, 120);
        // The win is already in, yet the first Lose must still reach the session's listeners. The
        // second adds nothing, so the count stays at 1.
        plug.Move();
        plug.Lose();
        plug.Lose();

        Assert.Equal(1, losses);
        Assert.True(plug.IsLost);
        Assert.False(plug.IsMoving);
    }

    [Fact]
    public void A_press_that_sets_the_plug_going_sounds_once_and_the_win_bursts_with_the_charging_sound()
    {
        ChargerPlug plug = null!;
        Phone phone = null!;
        using var game = TestWorld.Boot(scene =>
        {
            LevelKit.Session(scene);
            phone = PhonePrefab.Create<Phone>(scene, new Vector3(0f, 0.1f, 3f));
            plug = PlugPrefab.Create(scene, [new Vector3(0f, PlugPrefab.HEIGHT, 0f), new Vector3(0f, PlugPrefab.HEIGHT, 3f)], new Vector3(-3f, 0.9f, 0f), -90f);
            plug.Tune(speed: 4f, acceleration: 4f, startSpeed: 2f, winConfetties: ConfettiPrefab.Create(phone.Transform, Vector3.Zero, GameSounds.ChargingHum));
        });
        var audio = new RecordingAudioBackend(game.Runtime.Time);
        // The recorder is put in place after the boot, so the counts below cover only what plays
        // from here on.
        game.Runtime.GetSystem<AudioSystem>().Backend = audio;
        int Plays(AudioClip clip) => audio.Calls.Count(c => c.Kind == AudioBackendCallKind.Play && c.ClipName == clip.Name);

        plug.Move();
        game.Step();
        // The plug is already moving, so this press adds no second swipe sound. After a Stop the
        // next Move does, which brings the count to 2.
        plug.Move();
        Assert.Equal(1, Plays(GameSounds.Swipe));
        plug.Stop();
        plug.Move();
        Assert.Equal(2, Plays(GameSounds.Swipe));
        Assert.Equal(0, Plays(GameSounds.ChargingHum));

        game.StepUntil(() => phone.IsCharged, 180);
        Assert.Equal(1, Plays(GameSounds.ChargingHum));
        // The confetti was created under the phone's transform, so it is found among the phone's
        // children.
        Assert.True(phone.GetComponentInChildren<ParticleEffect>()!.IsPlaying);

        plug.Lose();
        // A lost plug cannot be set going again, so the swipe count stays at 2.
        plug.Move();
        Assert.Equal(2, Plays(GameSounds.Swipe));
    }
}
