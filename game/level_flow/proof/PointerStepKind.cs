namespace LastPercent.Game.LevelFlow.Proof;

/// <summary>What a scripted finger does at its frame.</summary>
public enum PointerStepKind
{
    Press,
    Move,
    Release,
}
