namespace LastPercent.Engine;

/// <summary>
/// Marks a tuned field: editor data that scene builders and prefabs set through the component's generated
/// <c>Tune(...)</c> method, and that a copy of the object carries. Unmarked private fields start as a fresh
/// instance has them. The project's analyzers keep such fields free of "never assigned", "make readonly" and
/// "uninitialised non-nullable" warnings; a tuned reference left unset by a builder is a scene-data fault.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = false)]
public sealed class SerializeFieldAttribute : Attribute;
