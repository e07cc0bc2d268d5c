/*
 * Holds a ball still by making its body kinematic; the player's touch releases it and, through the
 * pyramid registered here, the rest of its stack.
 */
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Game.Players;

namespace LastPercent.Game.LevelObjects;

/// <summary>A ball that stands frozen until the player touches it; then it and its whole stack fall.</summary>
public sealed partial class Sphere : Component, ICollisionEnterHandler
{
    [SerializeField] private Rigidbody _rb;

    /// <summary>
    /// Set when the pyramid's Freeze runs; while null, a touch releases this ball alone.
    /// </summary>
    private SpherePyramid? _spherePyramid;

    public bool Freezed => _rb.IsKinematic;

    public void SetPyramid(SpherePyramid spherePyramid) => _spherePyramid = spherePyramid;

    public void Freeze() => Freeze(false);

    public void UnFreeze() => UnFreeze(false);

    public void Freeze(bool includeAll)
    {
        _rb.IsKinematic = true;
        if (includeAll && _spherePyramid is not null)
        {
            _spherePyramid.Freeze();
        }
    }

    /// <summary>
    /// With true, the pyramid calls back into every ball, this one included, passing false; passing
    /// true there would recurse without end.
    /// </summary>
    public void UnFreeze(bool includeAll)
    {
        _rb.IsKinematic = false;
        if (includeAll && _spherePyramid is not null)
        {
            _spherePyramid.UnFreeze();
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<IPlayer>() is not null)
        {
            UnFreeze(true);
        }
    }
}
