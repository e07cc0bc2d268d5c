namespace Module.GeneralSDK;

/// <summary>The store a build is made for. The values are stored in settings assets.</summary>
public enum BuildStoreType
{
    None = 0,
    GooglePlay = 1,
    AmazonStore = 2,
    AppStore = 3,
    Editor = 4,
}
