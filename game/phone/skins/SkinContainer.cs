using LastPercent.Engine;

namespace LastPercent.Game.Players.Skins;

/// <summary>
/// A collection of skins of which exactly one is shown; the chosen index is stored under <see cref="SaveName"/> and
/// read back at every start, so a choice made in a shop shows in the next scene.
/// </summary>
public abstract class SkinContainer : Component
{
    public event Action<Skin>? SkinChanged;

    public abstract string SaveName { get; }

    public abstract IReadOnlyList<Skin> Skins { get; }

    /// <summary>The stored index; one outside the collection (it shrank in an update) reads as the first skin.</summary>
    public int IndexOfCurrentSkin
    {
        get
        {
            var stored = Runtime.Preferences.GetInt(SaveName);
            return stored >= 0 && stored < Skins.Count ? stored : 0;
        }

        set => Runtime.Preferences.SetInt(SaveName, value);
    }

    public Skin CurrentSkin => Skins[IndexOfCurrentSkin];

    public virtual void SetSkin(int indexOfSkin)
    {
        if (indexOfSkin < 0 || indexOfSkin > Skins.Count - 1)
        {
            return;
        }

        Skins[IndexOfCurrentSkin].Deactive();
        Skins[indexOfSkin].Active();
        IndexOfCurrentSkin = indexOfSkin;
        SkinChanged?.Invoke(CurrentSkin);
    }

    public void SetSkin(Skin skin) => SetSkin(FindIndexOfSkin(skin));

    public int FindIndexOfSkin(Skin skin)
    {
        for (var i = 0; i < Skins.Count; i++)
        {
            if (ReferenceEquals(Skins[i], skin))
            {
                return i;
            }
        }

        return 0;
    }

    public void CloseAll()
    {
        foreach (var skin in Skins)
        {
            skin.GameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        CloseAll();
        SetSkin(IndexOfCurrentSkin);
    }
}
