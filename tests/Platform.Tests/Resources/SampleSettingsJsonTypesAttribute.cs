/*
 * Marks the test assembly with an attribute whose Types property returns the source-generated
 * resolver, so code that reads the assembly's attributes can obtain JSON metadata for
 * SampleSettings.
 */
using System.Text.Json.Serialization.Metadata;
using LastPercent.Engine.Resources;

[assembly: LastPercent.Engine.Tests.Resources.SampleSettingsJsonTypes]

namespace LastPercent.Engine.Tests.Resources;

/// <summary>Names <see cref="SampleSettingsJson"/> to the resource loaders.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class SampleSettingsJsonTypesAttribute : ResourceJsonTypesAttribute
{
    public override IJsonTypeInfoResolver Types => SampleSettingsJson.Default;
}
