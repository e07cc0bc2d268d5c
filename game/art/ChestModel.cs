using LastPercent.Engine;

namespace LastPercent.Game.Art;

/// <summary>A chest built by <see cref="MechanicModels.BuildChest"/>: its root and the lid, whose origin is the hinge.</summary>
public sealed class ChestModel
{
    internal ChestModel(GameObject root, Transform lid)
    {
        Root = root;
        Lid = lid;
    }

    public GameObject Root { get; }

    /// <summary>Turn it about x by a positive angle to open the chest (about 100 degrees stands it open).</summary>
    public Transform Lid { get; }
}
