namespace LastPercent.Game.Art;

/// <summary>The shape of a charger skin's dock beyond its colour.</summary>
public enum ChargerDecor
{
    /// <summary>The dock as it comes: a low base and a leaning back rest.</summary>
    Plain = 0,

    /// <summary>A slim, taller back rest with a blue light.</summary>
    Slim = 1,

    /// <summary>A round-topped back rest like a pill.</summary>
    Pill = 2,

    /// <summary>A wooden base under a cream back rest.</summary>
    WoodBase = 3,

    /// <summary>A cactus: the back rest grows two arms and spines, in a terracotta pot base.</summary>
    Cactus = 4,

    /// <summary>Crown points and jewels along the back rest.</summary>
    Crown = 5,

    /// <summary>A robot head: two eyes and antennae on the back rest.</summary>
    Robot = 6,
}
