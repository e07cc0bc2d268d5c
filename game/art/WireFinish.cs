namespace LastPercent.Game.Art;

/// <summary>How a wire's surface takes the light.</summary>
public enum WireFinish
{
    /// <summary>Soft rubber with a faint sheen.</summary>
    Rubber = 0,

    /// <summary>Shiny plastic.</summary>
    Glossy = 1,

    /// <summary>Woven fabric: a striped picture along the wire.</summary>
    Braided = 2,

    /// <summary>Polished metal with a sharp highlight.</summary>
    Metal = 3,

    /// <summary>A wire that glows in its colour.</summary>
    Glowing = 4,
}
