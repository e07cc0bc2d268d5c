namespace Module.GeneralSDK;

public static partial class AnalyticKeys
{
    /// <summary>Kind of level; the member names are sent as text.</summary>
    public enum LevelType
    {
        Common = 0,
        Boss = 1,
        Bonus = 2,
    }
}
