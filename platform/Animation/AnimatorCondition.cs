namespace LastPercent.Engine.Animation;

/// <summary>One test of a transition on a parameter; <see cref="Threshold"/> is the compared value for numbers.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
