namespace LastPercent.Engine.Animation;

/// <summary>The argument an animation event passes to the operation it calls.</summary>
public enum AnimationEventParameter
{
    None,
    Float,
    Int,
    String,
}
