/*
 * Names the three ways a scripted level run can end.
 */
namespace LastPercent.Game.Tests.Fixtures;

public enum LevelRunOutcome
{
    Won,
    Lost,
    TimedOut,
}
