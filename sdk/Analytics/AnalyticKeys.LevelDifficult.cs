namespace Module.GeneralSDK;

public static partial class AnalyticKeys
{
    /// <summary>Level difficulty, part of the shared vocabulary; no event carries it yet.</summary>
    public enum LevelDifficult
    {
        Standard = 0,
        Easy = 1,
        Hard = 2,
    }
}
