using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Shop;

/// <summary>
/// Keeps a menu button's lip and icon in step with its face: the face greys out while the button cannot be pressed,
/// and a lip or icon left in its bright colour beside it would still read as a button to press.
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

    /// <summary>The button's picture, if it has one; it fades while the button cannot be pressed.</summary>
    [SerializeField]
    private Graphic? _icon;

    [SerializeField]
    private Color _disabledIconColor;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_button is null)
        {
            return;
        }

        var interactable = _button.IsInteractable();
        Paint(_lip, interactable ? _color : _disabledColor);
        Paint(_icon, interactable ? Color.White : _disabledIconColor);
    }

    private static void Paint(Graphic? graphic, Color wanted)
    {
        if (graphic is not null && graphic.Color != wanted)
        {
            graphic.Color = wanted;
        }
    }
}
