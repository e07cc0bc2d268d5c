using LastPercent.Engine;

namespace LastPercent.Game.Art;

/// <summary>One wire material: its colour, its finish and, for a braided one, the stripe colour woven in.</summary>
public sealed record WireLook(string Id, Color Color, WireFinish Finish, Color Stripe)
{
    public const string TEXTURE_PREFIX = "wire_";

    /// <summary>The picture a braided wire shows along its strip; null for the others.</summary>
    public string? TextureName => Finish == WireFinish.Braided ? TEXTURE_PREFIX + Id.ToLowerInvariant() : null;
}
