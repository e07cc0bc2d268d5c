namespace Module.GeneralSDK;

/// <summary>A service stack. Member names appear in log lines and in a preferences key.</summary>
public enum SDKAdsType
{
    None = 0,
    QuentaSDK = 1,
    GooglePlayStack = 2,
}
