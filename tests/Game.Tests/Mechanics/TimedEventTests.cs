/*
 * Checks the timed event of a level, in which a tap while the bar is in its green zone gets the
 * phone charged and other play loses it. Each test creates its own TimeBarWorld, whose first tap
 * starts the play, then steps to a chosen moment and taps again. The tests cover the outcome, the
 * sound, the event's speed and the path of a lost phone.
 */
using LastPercent.Engine.Authoring;

namespace LastPercent.Game.Tests.Mechanics;

public sealed class TimedEventTests
{
    /// <summary>
    /// The taps of one play after the starting one: in the green, in the red, before the bar runs, half a second after
    /// the previous tap, after the decision.
    /// </summary>
    public enum Moment
    {
        Green,
        Red,
        BeforeBar,
        Later,
        AfterDecision,
    }

    /// <summary>
    /// The first timed tap settles the play: a Later tap changes neither a win nor a loss. A tap
    /// before the bar runs does not count, so a green one can still win after it, and an empty list
    /// loses by letting the bar run out.
    /// </summary>
    public static TheoryData<Moment[], bool> Plays => new()
    {
        { [Moment.Green], true },
        { [Moment.Red], false },
        { [], false },
        { [Moment.Green, Moment.Later], true },
        { [Moment.Red, Moment.Later], false },
        { [Moment.BeforeBar, Moment.Green], true },
        { [Moment.AfterDecision], false },
        { [Moment.Red, Moment.AfterDecision], false },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void OneTapInTheGreenZoneWinsAndAnythingElseLoses(Moment[] taps, bool wins)
    {
        using var world = new TimeBarWorld();
        // This starts the play and is not part of the listed taps.
        world.Tap();
        foreach (var moment in taps)
        {
            switch (moment)
            {
                case Moment.Green:
                    world.Game.StepUntil(() => world.Bar.GameObject.ActiveSelf && world.Bar.InGreenZone, 300);
                    break;
                case Moment.Red:
                    // Running is required as well, so that a bar which has not started yet is not
                    // taken for one in the red.
                    world.Game.StepUntil(() => world.Bar.Running && !world.Bar.InGreenZone, 300);
                    break;
                case Moment.BeforeBar:
                    // No frames are stepped here: the starting tap has only just been made, and
                    // the check confirms the bar is still waiting.
                    Assert.False(world.Bar.Running);
                    break;
                case Moment.Later:
                    world.Game.Step(30);
                    break;
                case Moment.AfterDecision:
                    world.Game.StepUntil(() => world.Event.Decided, 600);
                    break;
            }

            world.Tap();
        }

        world.PlayOut();

        // Both flags are checked, so a play that reached neither end within the frame limit fails
        // too.
        Assert.Equal(wins, world.Charged);
        Assert.Equal(!wins, world.Lost);
        Assert.Equal(wins, world.Event.Won);
    }

    [Theory]
    [InlineData(true, "Hit Sound")]
    [InlineData(false, "Miss Sound")]
    public void TheTimedTapIsHeardAsAHitOrAMiss(bool green, string heard)
    {
        using var world = new TimeBarWorld();
        world.Tap();
        world.Game.StepUntil(() => world.Bar.Running && world.Bar.InGreenZone == green, 300);
        // The sounds are children of the bar's parent, not of the bar, which the timed tap hides.
        var canvas = world.Bar.Transform.Parent!;

        world.Tap();

        Assert.True(canvas.Find(heard)!.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
        Assert.False(canvas.Find(green ? "Miss Sound" : "Hit Sound")!.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void TheBarSlowsTheEventToAFifthAndATapBringsItBackToFullSpeed()
    {
        using var world = new TimeBarWorld();
        world.Tap();
        Assert.True(world.Bar.GameObject.ActiveSelf, "the first tap shows the bar");
        Assert.False(world.Bar.Running);
        Assert.Equal(1f, world.EventSpeed);

        world.Game.StepUntil(() => world.Bar.Running, 300);
        Assert.Equal(0.2f, world.EventSpeed, 4);

        world.Tap();
        Assert.Equal(1f, world.EventSpeed);
        Assert.False(world.Bar.GameObject.ActiveSelf, "a timed tap puts the bar away");
    }

    [Fact]
    public void ALostEventCarriesThePhoneThroughItsLosePointsInOrderBeforeItLoses()
    {
        using var world = new TimeBarWorld();
        var points = world.Game.Scene.Find("Lose Points").Transform;
        var reached = new List<int>();
        world.Tap();
        // No second tap is made, so the event decides by itself, as a loss.
        world.Game.StepUntil(() => world.Event.Decided, 600);
        // Once the event is decided the phone hangs from no other object and moves by itself.
        Assert.Null(world.Phone.Transform.Parent);

        // A leg ends by snapping onto its point and starts the next one in the same step: seen from frames, the phone
        // passes within the arrival distance of each point.
        world.Game.StepUntil(
            () =>
            {
                // Each index is added only once, when first seen near, so the list keeps the order
                // of arrival.
                for (var i = 0; i < points.ChildCount; i++)
                {
                    if (!reached.Contains(i) && System.Numerics.Vector3.Distance(world.Phone.Transform.Position, points.GetChild(i).Position) <= 0.75f)
                    {
                        reached.Add(i);
                    }
                }

                // Returned after the scan, so the position in the losing frame is counted too.
                return world.Lost;
            },
            600);

        Assert.Equal([0, 1], reached);
        Assert.False(world.Bar.GameObject.ActiveSelf);
    }
}
