using System.Text.Json.Serialization;

namespace Module.GeneralSDK;

/// <summary>The generated JSON metadata of the SDK's settings assets, named to the resource loaders by <see cref="SdkSettingsJsonTypesAttribute"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SDKSelector))]
[JsonSerializable(typeof(ProjectSettingsSelector))]
[JsonSerializable(typeof(GooglePlaySDKSettings))]

// Both selectors hold a nested type named Data; these names keep their generated members apart.
[JsonSerializable(typeof(SDKSelector.Data[]), TypeInfoPropertyName = "SDKSelectorDataArray")]
[JsonSerializable(typeof(SDKSelector.Data), TypeInfoPropertyName = "SDKSelectorData")]
[JsonSerializable(typeof(ProjectSettingsSelector.Data[]), TypeInfoPropertyName = "ProjectSettingsSelectorDataArray")]
[JsonSerializable(typeof(ProjectSettingsSelector.Data), TypeInfoPropertyName = "ProjectSettingsSelectorData")]
internal sealed partial class SdkSettingsJson : JsonSerializerContext
{
}
