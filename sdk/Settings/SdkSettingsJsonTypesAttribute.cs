using System.Text.Json.Serialization.Metadata;
using LastPercent.Engine.Resources;

[assembly: Module.GeneralSDK.SdkSettingsJsonTypes]

namespace Module.GeneralSDK;

/// <summary>Tells the resource loaders that the SDK's settings assets are read through <see cref="SdkSettingsJson"/>.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class SdkSettingsJsonTypesAttribute : ResourceJsonTypesAttribute
{
    public override IJsonTypeInfoResolver Types => SdkSettingsJson.Default;
}
