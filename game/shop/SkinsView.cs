using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Players.Skins;

namespace LastPercent.Game.Shop;

/// <summary>
/// A scrolling grid of a collection's skins. The grid is built once, on the first frame; showing the view again only
/// refreshes which cell is framed and scrolls back to it. Tapping an owned skin wears it.
/// </summary>
public abstract partial class SkinsView : Component
{
    [SerializeField]
    private SkinCellHot? _skinCellHotTemplate;

    [SerializeField]
    private SkinCellPremium? _skinCellPremiumTemplate;

    [SerializeField]
    private RectTransform? _content;

    [SerializeField]
    private SkinContainer? _skinContainer;

    private SkinCell? _selectedSkinCell;

    /// <summary>The cells made, in collection order; null before the first frame.</summary>
    public List<SkinCell>? SkinCells { get; private set; }

    public SkinCell? SelectedSkinCell => _selectedSkinCell;

    protected SkinContainer? Container => _skinContainer;

    public void CreateTable()
    {
        SkinCells = [];
        if (_skinContainer is null)
        {
            return;
        }

        var skins = _skinContainer.Skins;
        for (var i = 0; i < skins.Count; i++)
        {
            CreateSkinCell(i, skins[i]);
        }
    }

    public virtual void CreateSkinCell(int index, Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        SkinCell? template = skin.Premium ? _skinCellPremiumTemplate : _skinCellHotTemplate;
        if (template is null || _content is null || _skinContainer is null || SkinCells is null)
        {
            return;
        }

        var cell = Instantiate(template, _content);
        cell.GameObject.SetActive(true);
        cell.Init(index, skin, OnSkinCellClicked);
        if (index == _skinContainer.IndexOfCurrentSkin)
        {
            cell.Select(false);
            _selectedSkinCell = cell;
        }

        SkinCells.Add(cell);
    }

    public virtual void OnSkinCellClicked(SkinCell skinCell)
    {
        ArgumentNullException.ThrowIfNull(skinCell);
        if (skinCell.Skin is { Bought: true })
        {
            Active(skinCell);
        }
    }

    /// <summary>Wears the cell's skin and frames its cell.</summary>
    public virtual void Active(SkinCell skinCell)
    {
        ArgumentNullException.ThrowIfNull(skinCell);
        _skinContainer?.SetSkin(skinCell.IndexOfSkin);
        _selectedSkinCell?.UnSelect();
        skinCell.Select(true);
        _selectedSkinCell = skinCell;
    }

    /// <summary>Scrolls so that the framed cell stands where the first cell does.</summary>
    public void MoveToSelectedSkin()
    {
        if (_selectedSkinCell is null || _content is null || SkinCells is not { Count: > 0 } cells)
        {
            return;
        }

        var position = _content.LocalPosition;
        var y = cells[0].Transform.LocalPosition.Y - _selectedSkinCell.Transform.LocalPosition.Y;
        _content.LocalPosition = new Vector3(position.X, y, position.Z);
    }

    protected override void Start()
    {
        CreateTable();
        Runtime.GetSystem<CanvasSystem>().ForceUpdateCanvases();
        MoveToSelectedSkin();
    }

    protected override void OnEnable()
    {
        if (SkinCells is null || _skinContainer is null)
        {
            return;
        }

        var selected = _skinContainer.IndexOfCurrentSkin;
        foreach (var cell in SkinCells)
        {
            if (cell.IndexOfSkin != selected)
            {
                cell.UnSelect();
            }
        }

        Runtime.GetSystem<CanvasSystem>().ForceUpdateCanvases();
        MoveToSelectedSkin();
    }
}
