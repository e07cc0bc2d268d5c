namespace LastPercent.Engine.Storage;

/// <summary>Raised when a file opens as SQLite but is not a sound preferences store.</summary>
internal sealed class StoreFormatException(string message) : Exception(message)
{
}
