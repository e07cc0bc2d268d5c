using System.Numerics;

namespace LastPercent.Engine.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle.
/// </summary>
/// <remarks>
/// Units are canvas units (reference pixels) in the parent's space; y grows upwards. The rectangle's size is
/// <c>parent size * (AnchorMax - AnchorMin) + SizeDelta</c>; <see cref="Pivot"/> (0..1 in the rectangle) is the
/// point the element is placed by and turns about. <see cref="AnchoredPosition"/> is the pivot's offset from the
/// anchor reference point (the anchors' box, interpolated by the pivot). <see cref="Transform.LocalPosition"/> stays
/// meaningful as the engine our data was authored for defines it: the pivot's position relative to the parent's
/// pivot. Writing either one updates the other, and a parent's resize keeps the anchored position. Under a screen
/// canvas a UI element's world space is screen pixels, so <see cref="Transform.Position"/> is its pivot on screen.
/// </remarks>
public sealed partial class RectTransform : Transform
{
    [SerializeField]
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField]
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField]
    private Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField]
    private Vector2 _anchoredPosition;
    [SerializeField]
    private Vector2 _sizeDelta = new(100f, 100f);

    // The local x, y this rect last wrote and the anchor reference it measured from. A local position that no
    // longer matches was written directly (game code, animation) and becomes the new anchored position.
    [SerializeField]
    private Vector2 _appliedPosition;
    [SerializeField]
    private Vector2 _appliedReference;

    [NonSerialized]
    private int _rectVersion;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAnchors(UiChecks.Finite(value, nameof(value)), _anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAnchors(_anchorMin, UiChecks.Finite(value, nameof(value)));
    }

    /// <summary>The point (0..1 of the rectangle) that the element is positioned by.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            UiChecks.Finite(value, nameof(value));
            if (value == _pivot)
            {
                return;
            }

            Absorb();
            _pivot = value;
            Apply();
            RectChanged();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Absorb();
            return _anchoredPosition;
        }

        set
        {
            UiChecks.Finite(value, nameof(value));
            Absorb();
            if (value == _anchoredPosition)
            {
                return;
            }

            _anchoredPosition = value;
            Apply();
        }
    }

    /// <summary>The size beyond the anchors' box: the whole size when both anchors are the same point.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            UiChecks.Finite(value, nameof(value));
            if (value == _sizeDelta)
            {
                return;
            }

            _sizeDelta = value;
            RectChanged();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            UiChecks.Finite(value, nameof(value));
            var offset = value - OffsetMin;
            SetSizeAndPosition(_sizeDelta - offset, AnchoredPosition + (offset * (Vector2.One - _pivot)));
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            UiChecks.Finite(value, nameof(value));
            var offset = value - OffsetMax;
            SetSizeAndPosition(_sizeDelta + offset, AnchoredPosition + (offset * _pivot));
        }
    }

    /// <summary>The rectangle's size in its own canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (Parent is RectTransform parent)
            {
                return (parent.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
            }

            // A root canvas fits the window on first use as well as when enabled, so a tree laid out while its
            // scene is still being built (before any enable hook ran) already sees the window's size.
            GameObject.GetComponent<Canvas>()?.Refresh(force: false);
            return _sizeDelta;
        }
    }

    /// <summary>The rectangle in local space: relative to the pivot, in canvas units.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>
    /// Grows whenever <see cref="Rect"/> may have changed (size, pivot, anchors, parent, or a parent's size that the
    /// anchors stretch with); with <see cref="Transform.PoseVersion"/> it tells when a cached <see cref="UiGeometry"/>
    /// is out of date.
    /// </summary>
    internal int RectVersion => _rectVersion;

    /// <summary>True while a layout pass for this rect is pending.</summary>
    [field: NonSerialized]
    internal bool LayoutQueued { get; set; }

    private Vector2 ParentSize => Parent is RectTransform parent ? parent.Size : Vector2.Zero;

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        UiChecks.Finite(size, nameof(size));
        var a = (int)axis;
        var anchored = UiChecks.Get(ParentSize, a) * (UiChecks.Get(_anchorMax, a) - UiChecks.Get(_anchorMin, a));
        SizeDelta = UiChecks.With(_sizeDelta, a, size - anchored);
    }

    /// <summary>Local corners (relative to the pivot): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are written.", nameof(corners));
        }

        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>World corners in the order of <see cref="GetLocalCorners"/>; under a screen canvas these are screen pixels.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], matrix);
        }
    }

    /// <summary>The screen pixels the element covers (the box around its corners; origin bottom-left, y up).</summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        return UiGeometry.Bounds(corners[0], corners[1], corners[2], corners[3]);
    }

    /// <summary>The world corners (as <see cref="GetWorldCorners"/>) and the local rectangle at once.</summary>
    public UiGeometry GetGeometry() => UiGeometry.Of(Rect, LocalToWorldMatrix);

    /// <summary>
    /// Maps a screen point onto the element's plane, in local units relative to the pivot. False when the element
    /// is seen edge-on or scaled to nothing.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (!Matrix4x4.Invert(LocalToWorldMatrix, out var toLocal))
        {
            return false;
        }

        // The screen looks along +z at the canvas: intersect that line with the element's plane (local z = 0).
        var origin = Vector3.Transform(new Vector3(screenPoint, 0f), toLocal);
        var direction = Vector3.TransformNormal(Vector3.UnitZ, toLocal);
        if (MathF.Abs(direction.Z) < 1e-6f)
        {
            return false;
        }

        var t = -origin.Z / direction.Z;
        localPoint = new Vector2(origin.X + (direction.X * t), origin.Y + (direction.Y * t));
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>
    /// Places the element along one axis from its parent's left (x) or top (y) edge, as layout groups do: both
    /// anchors go to that edge, <paramref name="inset"/> is the distance from it, and the size is set when given.
    /// </summary>
    internal void SetInsetFromParentEdge(int axis, float inset, float? size)
    {
        Absorb();
        var currentSize = UiChecks.Get(Size, axis);
        var newSize = size ?? currentSize;
        var edge = axis == 0 ? 0f : 1f;
        var pivot = UiChecks.Get(_pivot, axis);
        var position = axis == 0 ? inset + (newSize * pivot) : -inset - (newSize * (1f - pivot));

        var anchorMin = UiChecks.With(_anchorMin, axis, edge);
        var anchorMax = UiChecks.With(_anchorMax, axis, edge);
        var sizeDelta = UiChecks.With(_sizeDelta, axis, newSize);
        var anchored = UiChecks.With(_anchoredPosition, axis, position);
        var shapeChanged = anchorMin != _anchorMin || anchorMax != _anchorMax || sizeDelta != _sizeDelta;
        if (!shapeChanged && anchored == _anchoredPosition)
        {
            return;
        }

        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchored;
        Apply();
        if (shapeChanged)
        {
            RectChanged();
        }
    }

    /// <summary>The parent's rectangle changed: keep the anchored position and follow the anchors.</summary>
    internal void OnParentRectChanged()
    {
        Absorb();
        Apply();
        if (_anchorMin != _anchorMax)
        {
            RectChanged();
        }
    }

    protected override void OnEnable()
    {
        LayoutRebuilder.MarkLayoutForRebuild(this);
        MarkParentLayout();
    }

    protected override void OnDisable() => MarkParentLayout();

    protected override void OnParentChanged()
    {
        var local = LocalPosition;
        if (local.X != _appliedPosition.X || local.Y != _appliedPosition.Y)
        {
            // The world pose was kept: the new local position is what the element now is.
            _appliedReference = AnchorReference();
            _appliedPosition = new Vector2(local.X, local.Y);
            _anchoredPosition = _appliedPosition - _appliedReference;
        }
        else
        {
            Apply();
        }

        RectChanged();
    }

    protected override void OnChildrenReordered() => LayoutRebuilder.MarkLayoutForRebuild(this);

    private void SetAnchors(Vector2 min, Vector2 max)
    {
        if (min == _anchorMin && max == _anchorMax)
        {
            return;
        }

        Absorb();
        _anchorMin = min;
        _anchorMax = max;
        Apply();
        RectChanged();
    }

    private void SetSizeAndPosition(Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        Absorb();
        var resized = sizeDelta != _sizeDelta;
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchoredPosition;
        Apply();
        if (resized)
        {
            RectChanged();
        }
    }

    /// <summary>The anchor reference point in the parent's local space (relative to the parent's pivot).</summary>
    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent)
        {
            return Vector2.Zero;
        }

        var parentRect = parent.Rect;
        var anchor = _anchorMin + ((_anchorMax - _anchorMin) * _pivot);
        return parentRect.Min + (parentRect.Size * anchor);
    }

    /// <summary>Takes over a local position that was written directly.</summary>
    private void Absorb()
    {
        var local = LocalPosition;
        if (local.X == _appliedPosition.X && local.Y == _appliedPosition.Y)
        {
            return;
        }

        _appliedPosition = new Vector2(local.X, local.Y);
        _anchoredPosition = _appliedPosition - _appliedReference;
    }

    /// <summary>Writes the local position that the anchored position and the parent's rectangle give.</summary>
    private void Apply()
    {
        var reference = AnchorReference();
        var position = reference + _anchoredPosition;
        _appliedReference = reference;
        _appliedPosition = position;
        var local = LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
        {
            LocalPosition = new Vector3(position.X, position.Y, local.Z);
        }
    }

    /// <summary>This rectangle's size or pivot changed: children follow, layouts that depend on it are redone.</summary>
    private void RectChanged()
    {
        _rectVersion++;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                child.OnParentRectChanged();
            }
        }

        LayoutRebuilder.MarkLayoutForRebuild(this);
        MarkParentLayout();
    }

    private void MarkParentLayout()
    {
        if (Parent is RectTransform parent)
        {
            LayoutRebuilder.MarkLayoutForRebuild(parent);
        }
    }
}
