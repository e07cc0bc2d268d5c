/*
 * Parameter is an index into AnimatorParameters, so testing needs no name lookup.
 */
namespace LastPercent.Engine.Animation;

internal readonly record struct BoundCondition(int Parameter, AnimatorConditionMode Mode, float Threshold);
