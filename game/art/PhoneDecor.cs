namespace LastPercent.Game.Art;

/// <summary>What a phone skin adds to the plain phone, in its trim colour; each reads from above, where a level's camera looks.</summary>
public enum PhoneDecor
{
    /// <summary>The phone as it comes.</summary>
    Plain = 0,

    /// <summary>Rubber guards over the four corners.</summary>
    CornerGuards = 1,

    /// <summary>Ribbed grips along both long edges.</summary>
    SideGrips = 2,

    /// <summary>A case with two tall rounded ears on top.</summary>
    BunnyEars = 3,

    /// <summary>A case with two pointed ears on top.</summary>
    CatEars = 4,

    /// <summary>Cut gems set round the frame.</summary>
    Studs = 5,

    /// <summary>Two little horns on top and a pointed tail at a bottom corner.</summary>
    Horns = 6,

    /// <summary>Bright strips framing the screen.</summary>
    NeonFrame = 7,

    /// <summary>Bands of every colour down both long edges.</summary>
    RainbowEdges = 8,
}
