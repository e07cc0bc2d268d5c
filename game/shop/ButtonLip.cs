using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Shop;

/// <summary>
/// Keeps a menu button's lip in step with its face: the face greys out while the button cannot be pressed, and a
/// lip left in its bright colour under it would still read as a button to press.
/// </summary>
public sealed partial class ButtonLip : Component
{
    [SerializeField]
    private Button? _button;

    [SerializeField]
    private Graphic? _lip;

    [SerializeField]
    private Color _color;

    [SerializeField]
    private Color _disabledColor;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_button is null || _lip is null)
        {
            return;
        }

        var wanted = _button.IsInteractable() ? _color : _disabledColor;
        if (_lip.Color != wanted)
        {
            _lip.Color = wanted;
        }
    }
}
