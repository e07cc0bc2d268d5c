namespace LastPercent.Engine.UI;

/// <summary>
/// Fades and gates a UI subtree: <see cref="Alpha"/> multiplies the drawn alpha of every descendant, and a
/// subtree with alpha 0 or with <see cref="BlocksRaycasts"/> off takes no pointer events (they pass to what lies
/// below). With <see cref="Interactable"/> off the subtree is still hit but none of its elements takes events.
/// </summary>
public sealed partial class CanvasGroup : Component
{
    [SerializeField]
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one do not affect its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
