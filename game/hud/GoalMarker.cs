using System.Numerics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Hud;

/// <summary>
/// A charger badge on the level's canvas that keeps the goal findable: it stands over the charger while the charger is
/// small on screen, sits on the edge of the screen with its arrow towards the charger while the charger is out of view
/// (or under the menus), and fades away once the charger is large on screen, takes the phone, or the phone is lost.
/// It only draws: its group takes no touches, so play under it goes on.
/// </summary>
public sealed partial class GoalMarker : Component
{
    /// <summary>How far the badge stands above the charger it marks, in canvas units.</summary>
    public const float LIFT = 150f;

    /// <summary>The charger's apparent radius (canvas units) below which the badge shows fully, and at which it is gone.</summary>
    public const float SMALL_RADIUS = 75f;
    public const float LARGE_RADIUS = 90f;

    /// <summary>Room kept free for the badge's centre: the sides, the in-level bar on top and the jump counter below.</summary>
    public const float SIDE_MARGIN = 110f;
    public const float TOP_MARGIN = 300f;
    public const float BOTTOM_MARGIN = 260f;

    /// <summary>Before the first touch the start prompt is up and, inside the main scene, the main menu's rows over the top.</summary>
    public const float WAITING_BOTTOM_MARGIN = 520f;
    public const float WAITING_TOP_MARGIN = 720f;

    /// <summary>The part of the charger the badge points at, above its foot, and the radius its apparent size is taken at.</summary>
    private const float AIM_HEIGHT = 0.5f;
    private const float GOAL_RADIUS = 1.3f;

    /// <summary>Alpha per second of fading.</summary>
    private const float FADE_RATE = 4f;

    [SerializeField] private Charger _charger;
    [SerializeField] private Camera _camera;
    [SerializeField] private Phone _phone;
    [SerializeField] private StartMenu _startMenu;
    [SerializeField] private CanvasGroup _group;
    [SerializeField] private RectTransform _arrow;

    private Canvas? _canvas;
    private bool _placed;

    /// <summary>Where the badge stands now and where its arrow points.</summary>
    public GoalMarkerSpot Spot { get; private set; }

    /// <summary>The alpha the badge is fading towards.</summary>
    public float TargetAlpha { get; private set; }

    public float Alpha => _group.Alpha;

    protected override void Awake() => _canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;

    // After the camera's own follow, so the badge matches the picture drawn this frame.
    protected override void LateUpdate()
    {
        if (_canvas is null || !_camera.IsAlive() || !_charger.IsAlive())
        {
            _group.Alpha = 0f;
            return;
        }

        var scale = _canvas.ScaleFactor;
        var aim = _charger.Transform.Position + new Vector3(0f, AIM_HEIGHT, 0f);
        var seen = _camera.WorldToScreenPoint(aim);
        var edge = _camera.WorldToScreenPoint(aim + (_camera.Transform.Right * GOAL_RADIUS));
        var goal = new Vector3(seen.X / scale, seen.Y / scale, seen.Z);
        var spot = GoalMarkerSpot.For(goal, FreeArea(_canvas.RectTransform.SizeDelta), LIFT);
        Spot = spot;

        var rect = (RectTransform)Transform;
        rect.AnchoredPosition = spot.Position;
        _arrow.LocalRotation = Rotations.Euler(0f, 0f, spot.ArrowDegrees);

        var radius = Vector2.Distance(new Vector2(seen.X, seen.Y), new Vector2(edge.X, edge.Y)) / scale;
        TargetAlpha = Finished() ? 0f : spot.Pinned ? 1f : 1f - Mathf.Clamp01((radius - SMALL_RADIUS) / (LARGE_RADIUS - SMALL_RADIUS));

        // The first frame shows the badge as it stands; later changes ease in and out.
        var step = FADE_RATE * Time.UnscaledDeltaTime;
        _group.Alpha = _placed ? _group.Alpha + Math.Clamp(TargetAlpha - _group.Alpha, -step, step) : TargetAlpha;
        _placed = true;
    }

    private bool Finished() => _charger.Catched || (_phone.IsAlive() && (_phone.IsLost || _phone.IsCharged));

    private Rect FreeArea(Vector2 canvas)
    {
        var waiting = _startMenu.IsAlive() && _startMenu.GameObject.ActiveInHierarchy;
        var underMainMenu = waiting && _startMenu.Session?.Navigation is not null;
        var bottom = waiting ? WAITING_BOTTOM_MARGIN : BOTTOM_MARGIN;
        var top = underMainMenu ? WAITING_TOP_MARGIN : TOP_MARGIN;
        return Rect.MinMax(new Vector2(SIDE_MARGIN, bottom), new Vector2(MathF.Max(SIDE_MARGIN, canvas.X - SIDE_MARGIN), MathF.Max(bottom, canvas.Y - top)));
    }
}
