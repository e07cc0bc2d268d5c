namespace LastPercent.Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>Set by code, cleared when a transition that tests it is taken (or when reset).</summary>
    Trigger,
    Bool,
    Float,
    Int,
}
