namespace LastPercent.Engine.Outside;

/// <summary>A privacy-policy link the consent dialog shows for one platform (11 is Android).</summary>
public sealed class AdConsentPrivacyPolicy
{
    public const int ANDROID_PLATFORM_ID = 11;

    private string _url = string.Empty;

    public int Id { get; set; }

    public string Url
    {
        get => _url;
        set => _url = value ?? string.Empty;
    }
}
