namespace LastPercent.Engine.Storage;

/// <summary>Preferences kept in memory only, with the same semantics as the SQLite store. For tests and the headless harness.</summary>
public sealed class MemoryPreferences : TablePreferences
{
    public MemoryPreferences()
        : base(new PreferenceTable())
    {
    }

    /// <summary>Number of commits that had changes to save.</summary>
    public int CommittedFrames { get; private set; }

    public override void Commit()
    {
        if (Table.HasPendingChanges)
        {
            Table.MarkCommitted();
            CommittedFrames++;
        }
    }

    protected override void Close() => Commit();
}
