namespace LastPercent.Engine.Animation;

/// <summary>
/// Where an animator's state machine stands. <see cref="NormalizedTime"/> counts passes of the clip: 0.5 is half
/// way through the first, 1 its end; it goes on growing (a clip that does not loop holds its last frame).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
