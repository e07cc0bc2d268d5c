namespace Module.GeneralSDK;

/// <summary>A settings asset the SDK needs is not in the app's resources.</summary>
public sealed class SettingsAssetMissingException : Exception
{
    public SettingsAssetMissingException(string assetPath, Type assetType)
        : base($"[PlumoGames] The settings asset '{assetPath}' ({assetType.Name}) is missing from the app's resources; "
            + $"ship it as resources/{assetPath}.json.")
    {
        AssetPath = assetPath;
    }

    public string AssetPath { get; }
}
