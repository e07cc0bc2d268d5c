/*
 * Keeps type names as text; TunedFieldSuppressor compares the two attribute names with
 * ToDisplayString output, which carries no global:: prefix.
 */
namespace LastPercent.Analyzers;

/// <summary>Metadata names the analyzers look for.</summary>
internal static class TunedFieldNames
{
    public const string SERIALIZE_FIELD = "LastPercent.Engine.SerializeFieldAttribute";
    public const string ANIMATION_EVENT = "LastPercent.Engine.Animation.AnimationEventAttribute";
    public const string TUNED_VALUE = "global::LastPercent.Engine.TunedValue";
}
