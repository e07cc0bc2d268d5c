namespace Module.GeneralSDK;

/// <summary>Kind of the last build; kept for the build tooling.</summary>
public enum BuildType
{
    Unknown = 0,
    Debug = 1,
    Release = 2,
}
