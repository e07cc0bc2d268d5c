using LastPercent.Engine;

namespace LastPercent.Game.Art;

/// <summary>A charger built by <see cref="ChargerModels.Build"/>: its root and the seat where a caught phone is pulled to.</summary>
public sealed class ChargerModel
{
    internal ChargerModel(GameObject root, Transform seat)
    {
        Root = root;
        Seat = seat;
    }

    public GameObject Root { get; }

    /// <summary>The phone's place: an empty object at the dock's connector, upright, facing the dock's front (-z).</summary>
    public Transform Seat { get; }
}
