namespace LastPercent.Engine.Tests.Animation;

/// <summary>Another component with an operation of the same name as <see cref="EventRecorder.Opened"/>.</summary>
public sealed class SecondListener : Component
{
    public int OpenedCount { get; private set; }

    public void Opened() => OpenedCount++;
}
