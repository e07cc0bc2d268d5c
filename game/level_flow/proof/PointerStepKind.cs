namespace LastPercent.Game.LevelFlow.Proof;

/// <summary>What a scripted finger does at its frame.</summary>
public enum PointerStepKind
{
    Press,

    /// <summary>One drag event of a held finger, which a control may count: each goes in a frame of its own.</summary>
    Move,

    Release,

    /// <summary>A held finger sliding on: played by time, so slow frames take several at once and fast ones see the finger on its way.</summary>
    Slide,
}
