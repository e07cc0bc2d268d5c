using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Players.Skins;

/// <summary>
/// One look of a phone or charger, kept on its own scene object. Its bought and openable flags live in the
/// preferences store under keys made from the object's name, so renaming a skin object loses them.
/// </summary>
public abstract partial class Skin : Component
{
    private const int TRUE_VALUE = 1;

    [SerializeField] private bool _premium;
    [SerializeField] private Sprite? _icon;
    [SerializeField] private bool _boughtOnStart;

    public bool Premium => _premium;

    public Sprite? Icon => _icon;

    public bool CanOpen
    {
        get
        {
            var key = CanOpenSkinName();
            return Runtime.Preferences.HasKey(key) ? Runtime.Preferences.GetInt(key) == TRUE_VALUE : !_premium;
        }

        set => Runtime.Preferences.SetInt(CanOpenSkinName(), value ? TRUE_VALUE : 0);
    }

    public bool Bought
    {
        get => _boughtOnStart || Runtime.Preferences.GetInt(GetName()) == TRUE_VALUE;
        set => Runtime.Preferences.SetInt(GetName(), value ? TRUE_VALUE : 0);
    }

    public virtual void Active() => GameObject.SetActive(true);

    public virtual void Deactive() => GameObject.SetActive(false);

    public virtual string GetName() => GameObject.Name + "_skin";

    public void Buy() => Runtime.Preferences.SetInt(GetName(), TRUE_VALUE);

    public void OpenSkin() => Runtime.Preferences.SetInt(CanOpenSkinName(), TRUE_VALUE);

    public string CanOpenSkinName() => "CanOpenSkin_" + GetName();
}
