namespace LastPercent.Engine;

/// <summary>
/// A platform component that advances in the animation stage (animators, tweens, spline followers): after the
/// every-frame hooks, routines and delayed calls, before the late-frame hooks, so that a speed, a trigger or a
/// tween set by game code this frame takes effect this frame, whatever the order the objects were created in.
/// </summary>
internal interface IAnimationStage
{
    void AdvanceAnimation();
}
