using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;
using LastPercent.Game.Meta;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Shop;

/// <summary>
/// The hot tab: the ordinary skins, which the player does not pick: one price buys a random skin not owned yet. A
/// purchase pays and hands over the skin together or not at all.
/// </summary>
public sealed partial class HotSkinsView : SkinsView
{
    // Draws before falling back to the first skin not owned, per cell of the view, plus one.
    private const int DRAWS_PER_CELL = 3;

    [SerializeField]
    private Coins? _coins;

    [SerializeField]
    private int _cost = 500;

    [SerializeField]
    private Button? _buyButton;

    /// <summary>Played when a purchase goes through.</summary>
    [SerializeField]
    private AudioSource? _purchaseAudio;

    public int Cost => _cost;

    public override void CreateSkinCell(int index, Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (!skin.Premium)
        {
            base.CreateSkinCell(index, skin);
        }
    }

    public void CheckBuyButtonActive()
    {
        if (_buyButton is not null)
        {
            _buyButton.Interactable = _coins is not null && _coins.Count >= _cost && !IsAllSkinsHasBought();
        }
    }

    /// <summary>True when every ordinary skin of the collection is bought (also when it has none).</summary>
    public bool IsAllSkinsHasBought()
    {
        if (Container is null)
        {
            return true;
        }

        foreach (var skin in Container.Skins)
        {
            if (!skin.Premium && !skin.Bought)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The buy button.</summary>
    public void OnBuyClicked()
    {
        if (_coins is not null && _coins.Count >= _cost)
        {
            Buy();
        }
    }

    /// <summary>
    /// Buys a random ordinary skin not owned yet and wears it. Nothing is paid when every skin is owned, and no skin
    /// is given when the payment does not go through.
    /// </summary>
    public void Buy()
    {
        if (_coins is null || _coins.Count < _cost || GetRandomSkinCell() is not { } cell)
        {
            return;
        }

        var before = _coins.Count;
        _coins.DecreaseOn(_cost);
        if (_coins.Count != before - _cost)
        {
            return;
        }

        cell.Buy();
        Active(cell);
        MoveToSelectedSkin();
        CheckBuyButtonActive();
        _purchaseAudio?.Play();
    }

    /// <summary>A random cell whose skin is not bought: up to 3n + 1 draws, then the first such cell in order; null when none is left.</summary>
    public SkinCell? GetRandomSkinCell()
    {
        if (SkinCells is not { Count: > 0 } cells)
        {
            return null;
        }

        var limit = (DRAWS_PER_CELL * cells.Count) + 1;
        var drawn = cells[Runtime.Random.Range(0, cells.Count)];
        for (var draws = 1; IsBought(drawn) && draws < limit; draws++)
        {
            drawn = cells[Runtime.Random.Range(0, cells.Count)];
        }

        if (!IsBought(drawn))
        {
            return drawn;
        }

        return cells.Find(static c => !IsBought(c));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_coins is not null)
        {
            _coins.CountChangedOn += OnCoinsCountChanged;
        }

        CheckBuyButtonActive();
    }

    protected override void OnDisable()
    {
        if (_coins is not null)
        {
            _coins.CountChangedOn -= OnCoinsCountChanged;
        }
    }

    private static bool IsBought(SkinCell cell) => cell.Skin is null || cell.Skin.Bought;

    private void OnCoinsCountChanged(int value) => CheckBuyButtonActive();
}
