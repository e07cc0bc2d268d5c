namespace LastPercent.Engine.Paths;

/// <summary>What a distance beyond either end of a path means.</summary>
public enum EndOfPathInstruction
{
    /// <summary>Wraps around: past the end starts again at the start.</summary>
    Loop,

    /// <summary>Goes back and forth between the ends.</summary>
    Reverse,

    /// <summary>Stays at the nearer end.</summary>
    Stop,
}
