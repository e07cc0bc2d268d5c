/*
 * Holds one platform's name, game key and secret key as text that is never null, because each
 * setter turns null into an empty string.
 */
namespace LastPercent.Engine.Outside;

/// <summary>The game-analytics keys of one platform. Its text form never shows the secret key.</summary>
public sealed class GameAnalyticsPlatformKeys
{
    public const string ANDROID = "Android";

    private string _platform = ANDROID;
    private string _gameKey = string.Empty;
    private string _secretKey = string.Empty;

    public string Platform
    {
        get => _platform;
        set => _platform = value ?? string.Empty;
    }

    public string GameKey
    {
        get => _gameKey;
        set => _gameKey = value ?? string.Empty;
    }

    public string SecretKey
    {
        get => _secretKey;
        set => _secretKey = value ?? string.Empty;
    }

    /// <summary>
    /// Only the lengths count: a key of one space passes, and Platform is not checked.
    /// </summary>
    public bool IsComplete => GameKey.Length > 0 && SecretKey.Length > 0;

    public override string ToString() =>
        $"{Platform} (game key {(GameKey.Length > 0 ? GameKey : "empty")}, secret key {(SecretKey.Length > 0 ? "set" : "empty")})";
}
