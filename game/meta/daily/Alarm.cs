using LastPercent.Engine;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Meta.Daily;

/// <summary>
/// The shop badge: shown while the balance reaches the threshold and an ordinary skin is still to buy. It listens
/// from its first frame until it is destroyed, hidden or not, so it comes back as soon as the coins do.
/// </summary>
public sealed partial class Alarm : Component
{
    [SerializeField]
    private int _coinsCount = 500;

    [SerializeField]
    private Coins? _coins;

    [SerializeField]
    private SkinContainer? _skinContainer;

    private bool _subscribed;

    public void Check()
    {
        if (_coins is null || _coins.Count < _coinsCount || IsAllSkinsHasBought())
        {
            Off();
        }
        else
        {
            On();
        }
    }

    public bool IsAllSkinsHasBought()
    {
        if (_skinContainer is null)
        {
            return true;
        }

        foreach (var skin in _skinContainer.Skins)
        {
            if (!skin.Premium && !skin.Bought)
            {
                return false;
            }
        }

        return true;
    }

    public void On() => GameObject.SetActive(true);

    public void Off() => GameObject.SetActive(false);

    protected override void Start()
    {
        Check();
        if (_coins is not null)
        {
            _coins.CountChangedOn += OnCoinsCountChanged;
            _subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed && _coins is not null)
        {
            _coins.CountChangedOn -= OnCoinsCountChanged;
        }
    }

    private void OnCoinsCountChanged(int value) => Check();
}
