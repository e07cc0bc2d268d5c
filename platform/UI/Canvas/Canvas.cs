using System.Numerics;

namespace LastPercent.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the screen. Its rectangle covers the window, scaled so that the
/// <see cref="ReferenceResolution"/> (1080 x 1920, portrait) maps to the window by <see cref="ScreenMatchMode"/>;
/// its descendants are laid out in those reference units, and their world space is screen pixels. Canvases are
/// drawn by ascending <see cref="SortOrder"/>, later ones on top. A canvas below another canvas is an ordinary
/// element of that tree.
/// </summary>
public sealed partial class Canvas : Component
{
    [SerializeField]
    private int _sortOrder;
    [SerializeField]
    private Vector2 _referenceResolution = new(1080f, 1920f);
    [SerializeField]
    private ScreenMatchMode _screenMatchMode = ScreenMatchMode.Shrink;
    [SerializeField]
    private float _matchWidthOrHeight;

    [NonSerialized]
    private int _appliedWidth;

    [NonSerialized]
    private int _appliedHeight;

    [NonSerialized]
    private UiDrawList? _drawList;

    public RectTransform RectTransform => UiChecks.RequireRect(this);

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder != value)
            {
                _sortOrder = value;
                Runtime.FindSystem<CanvasSystem>()?.SortOrderChanged(this);
            }
        }
    }

    /// <summary>The layout size the UI is designed for, in canvas units.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The reference resolution must be positive both ways.");
            }

            _referenceResolution = value;
            Refresh(force: true);
        }
    }

    public ScreenMatchMode ScreenMatchMode
    {
        get => _screenMatchMode;
        set
        {
            _screenMatchMode = value;
            Refresh(force: true);
        }
    }

    /// <summary>For <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = Mathf.Clamp01(UiChecks.Finite(value, nameof(value)));
            Refresh(force: true);
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    [field: NonSerialized]
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>What this canvas draws, when it is a root (kept by <see cref="CanvasSystem"/>).</summary>
    internal UiDrawList DrawList => _drawList ??= new UiDrawList();

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The canvas at the top of this one's tree (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                {
                    root = canvas;
                }
            }

            return root;
        }
    }

    /// <summary>Screen pixels per reference unit for a window of <paramref name="screen"/> pixels.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, ScreenMatchMode mode, float matchWidthOrHeight)
    {
        var widthRatio = screen.X / reference.X;
        var heightRatio = screen.Y / reference.Y;
        return mode switch
        {
            ScreenMatchMode.Shrink => MathF.Min(widthRatio, heightRatio),
            ScreenMatchMode.Expand => MathF.Max(widthRatio, heightRatio),
            _ => MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(widthRatio), MathF.Log2(heightRatio), Mathf.Clamp01(matchWidthOrHeight))),
        };
    }

    protected override void Awake()
    {
        UiChecks.RequireRect(this);
        Runtime.GetSystem<CanvasSystem>();
        Runtime.GetSystem<EventSystem>();
    }

    protected override void OnEnable()
    {
        Runtime.GetSystem<CanvasSystem>().Register(this);
        Refresh(force: true);
    }

    protected override void OnDisable() => Runtime.FindSystem<CanvasSystem>()?.Unregister(this);

    /// <summary>Fits the root canvas to the window when the window's size (or a setting) changed.</summary>
    internal void Refresh(bool force)
    {
        if (Transform is not RectTransform rect || !IsRootCanvas)
        {
            return;
        }

        var screen = Runtime.Screen;
        if (!force && screen.Width == _appliedWidth && screen.Height == _appliedHeight)
        {
            return;
        }

        _appliedWidth = screen.Width;
        _appliedHeight = screen.Height;
        var size = new Vector2(screen.Width, screen.Height);
        var scale = ComputeScaleFactor(size, _referenceResolution, _screenMatchMode, _matchWidthOrHeight);
        ScaleFactor = scale;

        var parentScale = rect.Parent?.LossyScale ?? Vector3.One;
        rect.LocalScale = new Vector3(
            parentScale.X == 0f ? scale : scale / parentScale.X,
            parentScale.Y == 0f ? scale : scale / parentScale.Y,
            parentScale.Z == 0f ? 1f : 1f / parentScale.Z);
        rect.Rotation = Quaternion.Identity;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size / scale;
        rect.Position = new Vector3(size * 0.5f, 0f);
    }
}
