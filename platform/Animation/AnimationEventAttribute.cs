namespace LastPercent.Engine.Animation;

/// <summary>
/// Marks an operation that animation clips call by name. Scene data names some of these in lower case
/// (<c>win</c>, <c>lose</c>); the project's analyzers admit that spelling on marked methods only.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = true)]
public sealed class AnimationEventAttribute : Attribute;
