namespace LastPercent.Engine.Storage;

/// <summary>Type tag of a stored preference. The numbers are written to disk; never renumber them.</summary>
internal enum PreferenceType
{
    Int = 1,
    Float = 2,
    String = 3,
}
