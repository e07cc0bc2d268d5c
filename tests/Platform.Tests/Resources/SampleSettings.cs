namespace LastPercent.Engine.Tests.Resources;

/// <summary>A settings asset shaped like the game's: public fields, an enum, a list.</summary>
public sealed class SampleSettings
{
    public int Count;
    public float Scale;
    public string Name = string.Empty;
    public SampleMode Mode;
    public List<string> Tags = [];
}
