namespace LastPercent.Engine.Storage;

/// <summary>What this run may do with its data folder.</summary>
public enum DataFolderAccess
{
    /// <summary>This run holds the folder and is its only writer.</summary>
    Exclusive,

    /// <summary>Another running instance holds the folder.</summary>
    InUse,

    /// <summary>The folder cannot be created or written (read-only, no permission, an I/O error).</summary>
    NotWritable,
}
