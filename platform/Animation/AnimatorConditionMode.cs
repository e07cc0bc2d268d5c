namespace LastPercent.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>The trigger is set; taking the transition clears it.</summary>
    Trigger,
    IsTrue,
    IsFalse,
    Greater,
    Less,
    Equals,
    NotEqual,
}
