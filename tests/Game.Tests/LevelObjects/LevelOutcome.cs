/*
 * Names the two ways a level run can end; a run that has not ended has no value.
 */
namespace LastPercent.Game.Tests.LevelObjects;

internal enum LevelOutcome
{
    Won,
    Lost,
}
