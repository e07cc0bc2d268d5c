namespace Module.GeneralSDK;

public static partial class AnalyticKeys
{
    /// <summary>How a level ended; the member names are sent as text.</summary>
    public enum LevelResult
    {
        Win = 0,
        Lose = 1,
        Draw = 2,
        Exit = 3,
    }
}
