namespace LastPercent.Engine.Tests.Animation;

/// <summary>A component with the operations animation events call; it counts and records them.</summary>
public sealed class EventRecorder : Component
{
    public List<string> Calls { get; } = [];

    public int OpenedCount { get; private set; }

    public int HitCount { get; private set; }

    public float FloatValue { get; set; }

    public float LastFloat { get; private set; }

    public Color Tint { get; set; }

    public Action? OnOpened { get; set; }

    public void Opened()
    {
        OpenedCount++;
        OnOpened?.Invoke();
    }

    // Counts without allocating, for the steady-state allocation check.
    public void Hit() => HitCount++;

    public void Mark(int value) => Calls.Add($"Mark({value})");

    public void Say(string text) => Calls.Add($"Say({text})");

    public void Level(float value) => LastFloat = value;

    public void Exit() => Calls.Add("Exit");
}
