namespace LastPercent.Engine;

/// <summary>A system stepped once per physics step, after the components' physics-step hooks.</summary>
public interface IFixedStepSystem
{
    void OnFixedStep(float fixedDeltaTime);
}
