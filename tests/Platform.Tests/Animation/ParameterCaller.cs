using LastPercent.Engine.Animation;

namespace LastPercent.Engine.Tests.Animation;

/// <summary>Sets animator parameters from its every-frame hook and notes whether the hook ran to its end.</summary>
public sealed class ParameterCaller : Component
{
    public Animator? Animator { get; set; }

    public Action<Animator>? Calls { get; set; }

    public bool Finished { get; private set; }

    protected override void Update()
    {
        if (Animator is not null && Calls is not null)
        {
            Calls(Animator);
            Finished = true;
        }
    }
}
