using LastPercent.Game.LevelFlow;
using LastPercent.Engine;

namespace LastPercent.Game.Hud;

/// <summary>
/// How far the player is in the current cycle through the mechanics: one star per mechanic, the last one the bonus
/// level that closes the cycle.
/// </summary>
public sealed partial class Progress : Component
{
    [SerializeField] private Star[] _stars = [];
    [SerializeField] private LevelController _levelController;

    /// <summary>The bonus level's place in the cycle, counted from 1.</summary>
    public int BonusLevel => _levelController.CountOfMechanics;

    public void UpdateLevel()
    {
        var inCycle = _levelController.CurrentLevel % _levelController.CountOfMechanics;
        for (var i = 0; i < _stars.Length; i++)
        {
            if (i < inCycle)
            {
                _stars[i].Complete();
            }
            else if (i == inCycle)
            {
                _stars[i].Select();
            }
            else
            {
                _stars[i].Deactive();
            }
        }
    }

    protected override void OnEnable() => UpdateLevel();
}
