/*
 * Listens to the phone's jump count while enabled and passes each reported number to both the text
 * and the icons, so the two change together.
 */
using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Players;

namespace LastPercent.Game.Hud;

/// <summary>The jumper's jumps left, as a number and as three icons greyed out from the first as jumps are spent.</summary>
public sealed partial class JumpCounterUI : Component
{
    private const int ICON_LAYOUT = 3;

    [SerializeField] private Text _jumpCountText;
    [SerializeField] private PhoneJumper _phone;
    [SerializeField] private JumpCounterIcon[] _jumpCounterIcons = [];

    public void SetJumpCount(int countOfJump) => _jumpCountText.Value = countOfJump.ToString(CultureInfo.InvariantCulture);

    public void ChangeIcons(int countOfJump)
    {
        for (var i = 0; i < _jumpCounterIcons.Length; i++)
        {
            // With 2 jumps left only icon 0 is below 3 - 2 and turns grey; with 0 all three do.
            // Above 3 the limit is negative, so none is grey and only the number shows the
            // surplus.
            if (i < ICON_LAYOUT - countOfJump)
            {
                _jumpCounterIcons[i].Deactive();
            }
            else
            {
                _jumpCounterIcons[i].Active();
            }
        }
    }

    protected override void OnEnable() => _phone.ChangedJumpCount += OnPhoneJumped;

    /// <summary>
    /// Pairs with OnEnable, so enabling again does not subscribe twice.
    /// </summary>
    protected override void OnDisable() => _phone.ChangedJumpCount -= OnPhoneJumped;

    private void OnPhoneJumped(int countOfJump)
    {
        SetJumpCount(countOfJump);
        ChangeIcons(countOfJump);
    }
}
