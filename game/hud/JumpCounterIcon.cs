using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Hud;

/// <summary>One jump of the jump counter; greyed out once spent.</summary>
public sealed partial class JumpCounterIcon : Component
{
    [SerializeField] private Image _deactiveImage;

    public bool Spent => _deactiveImage.GameObject.ActiveSelf;

    public void Active() => _deactiveImage.GameObject.SetActive(false);

    public void Deactive() => _deactiveImage.GameObject.SetActive(true);
}
