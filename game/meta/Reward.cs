using LastPercent.Engine;

namespace LastPercent.Game.Meta;

/// <summary>Something a chest holds; <see cref="Get"/> hands it to the player.</summary>
public abstract class Reward : Component
{
    public abstract void Get();
}
