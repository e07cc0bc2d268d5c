namespace LastPercent.Engine.Rendering;

/// <summary>
/// A named picture. The game only names pictures; the desktop renderer draws the icon registered under
/// the name (made from shapes in code, or loaded from the assets folder).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    public override string ToString() => Name;
}
