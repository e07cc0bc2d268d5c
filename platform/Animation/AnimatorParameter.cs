namespace LastPercent.Engine.Animation;

/// <summary>A named parameter of an animator controller and its value at start (bools and triggers: 0 or 1).</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, double DefaultValue = 0);
