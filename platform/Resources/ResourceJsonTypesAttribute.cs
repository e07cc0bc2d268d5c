using System.Text.Json.Serialization.Metadata;

namespace LastPercent.Engine.Resources;

/// <summary>
/// Names, on an assembly, the generated JSON metadata of the settings assets it defines; the resource loaders read a
/// type only through the metadata named by the type's own assembly, so no serializer code is built by reflection.
/// Derive an attribute that returns a <c>JsonSerializerContext</c> listing each asset type with
/// <c>[JsonSerializable]</c> and generated with <c>IncludeFields = true</c> (public fields are read); the loaders add
/// the reading rules (exact names, enums by name or number, comments and trailing commas allowed).
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public abstract class ResourceJsonTypesAttribute : Attribute
{
    /// <summary>The generated metadata of the assembly's settings assets.</summary>
    public abstract IJsonTypeInfoResolver Types { get; }
}
