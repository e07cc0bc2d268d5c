/*
 * Boots the timed-event level and holds its bar, event, phone and charger, so that a test can tap
 * and step through one play. The constructor subscribes to the phone's events before any tap, and
 * Lost and Charged stay set once raised.
 */
using LastPercent.Engine.Animation;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Tests.Players;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Mechanics;

/// <summary>The thrown-table level played on its own, with what its timed event decides recorded before the level reloads.</summary>
internal sealed class TimeBarWorld : IDisposable
{
    private static readonly System.Numerics.Vector2 _touch = new(270f, 380f);

    public TimeBarWorld()
    {
        Game = TestWorld.Boot(scene => TimeBar1.Definition().Build(scene));
        // The bar is hidden until the first tap, so an ordinary search for active objects would
        // miss it.
        Bar = Game.Runtime.FindObjectOfType<TimeBar>(includeInactive: true)!;
        Event = Game.Runtime.FindObjectOfType<TimeEventObject>()!;
        Phone = Game.Runtime.FindObjectOfType<Phone>()!;
        Charger = Game.Runtime.FindObjectOfType<Charger>()!;
        Phone.Lost += () => Lost = true;
        Phone.Charged += () => Charged = true;
    }

    public GameHarness Game { get; }

    public TimeBar Bar { get; }

    public TimeEventObject Event { get; }

    public Phone Phone { get; }

    public Charger Charger { get; }

    public bool Lost { get; private set; }

    public bool Charged { get; private set; }

    /// <summary>
    /// Read afresh on each call, because the speed changes during a play: 1, then 0.2 while the bar
    /// runs.
    /// </summary>
    public float EventSpeed => Event.GetComponent<Animator>()!.Speed;

    public void Tap()
    {
        Game.Input.Tap(_touch);
        // The tap has taken effect when this returns, so callers can assert straight away.
        Game.Step();
    }

    /// <summary>Steps until the phone was charged or lost.</summary>
    public void PlayOut() => Game.StepUntil(() => Lost || Charged, 900);

    public void Dispose() => Game.Dispose();
}
