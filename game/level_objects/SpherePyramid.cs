using LastPercent.Engine;

namespace LastPercent.Game.LevelObjects;

/// <summary>A stack of balls, frozen from the first frame; the player's first touch on any ball releases them all.</summary>
public sealed partial class SpherePyramid : Component
{
    [SerializeField] private Sphere[] _spheres = [];

    public void Freeze()
    {
        foreach (var sphere in _spheres)
        {
            sphere.SetPyramid(this);
            sphere.Freeze(false);
        }
    }

    public void UnFreeze()
    {
        foreach (var sphere in _spheres)
        {
            sphere.UnFreeze(false);
        }
    }

    protected override void Start() => Freeze();
}
