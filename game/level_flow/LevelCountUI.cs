/*
 * Keeps a text in step with the stored level count by redrawing on the controller's change event
 * while enabled.
 */
using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.LevelFlow;

/// <summary>The level counter: the level in play counted from 1, growing without limit (unlike the number analytics see).</summary>
public sealed partial class LevelCountUI : Component
{
    [SerializeField]
    private Text? _levelCountText;

    [SerializeField]
    private LevelController? _levelController;

    public void UpdateLevelCount()
    {
        if (_levelCountText is not null && _levelController is not null)
        {
            // With 12 scenes, a count of 12 shows 13, where CurrentLevelWithOutCycle gives 13 % 12
            // = 1.
            _levelCountText.Value = (_levelController.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable()
    {
        if (_levelController is not null)
        {
            _levelController.LevelChanged += UpdateLevelCount;
        }

        // Catches up on count changes missed while disabled, when no handler was attached.
        UpdateLevelCount();
    }

    protected override void OnDisable()
    {
        if (_levelController is not null)
        {
            // Without this, each re-enable would add a second handler.
            _levelController.LevelChanged -= UpdateLevelCount;
        }
    }
}
