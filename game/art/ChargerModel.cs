using LastPercent.Engine;

namespace LastPercent.Game.Art;

/// <summary>A charger built by <see cref="ChargerModels"/>: its root and the seat where a caught phone is pulled to.</summary>
public sealed class ChargerModel
{
    internal ChargerModel(ChargerLook look, GameObject root, Transform seat)
    {
        Look = look;
        Root = root;
        Seat = seat;
    }

    /// <summary>The skin look it was built in.</summary>
    public ChargerLook Look { get; }

    public GameObject Root { get; }

    /// <summary>The phone's place: an empty object at the dock's connector, upright, facing the dock's front (-z).</summary>
    public Transform Seat { get; }
}
