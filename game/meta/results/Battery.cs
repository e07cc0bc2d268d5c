using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta;

/// <summary>
/// The battery beside the multiplied-claim button: it charges up in steps (empty, low, middle, full) and starts
/// again, over and over; the multiplier of the step in force when the player presses the claim button is the one used.
/// </summary>
public sealed partial class Battery : Component
{
    public const int EMPTY_X = 1;
    public const int STATES = 4;

    [SerializeField]
    private int _lowX = 2;

    [SerializeField]
    private int _medimumX = 3;

    [SerializeField]
    private int _fullX = 5;

    /// <summary>Seconds of scaled time each step is held.</summary>
    [SerializeField]
    private float _cdOfChangeX = 0.5f;

    [SerializeField]
    private Image? _lowStateImage;

    [SerializeField]
    private Image? _medimumStateImage;

    [SerializeField]
    private Image? _fullStateImage;

    [SerializeField]
    private Text? _lowXText;

    [SerializeField]
    private Text? _medimomXText;

    [SerializeField]
    private Text? _fullXText;

    private int _currentX = EMPTY_X;
    private Routine? _working;

    /// <summary>Raised after every write of <see cref="CurrentX"/>; listeners read the new value.</summary>
    public event Action? XChanged;

    /// <summary>The multiplier in force: 1 in the empty state.</summary>
    public int CurrentX
    {
        get => _currentX;
        private set
        {
            _currentX = value;
            XChanged?.Invoke();
        }
    }

    public int LowX => _lowX;

    public int MedimumX => _medimumX;

    public int FullX => _fullX;

    /// <summary>Bars shown now, 0 to 3.</summary>
    public int ShownBars => (Shown(_lowStateImage) ? 1 : 0) + (Shown(_medimumStateImage) ? 1 : 0) + (Shown(_fullStateImage) ? 1 : 0);

    public void InitTexts()
    {
        SetLabel(_lowXText, _lowX);
        SetLabel(_medimomXText, _medimumX);
        SetLabel(_fullXText, _fullX);
    }

    /// <summary>Starts the cycle afresh from empty.</summary>
    public void Run()
    {
        StopWorking();
        _working = StartRoutine(Working());
    }

    /// <summary>Stops the cycle; the battery keeps its last state.</summary>
    public void StopWorking()
    {
        if (_working is not null)
        {
            StopRoutine(_working);
            _working = null;
        }
    }

    public void SetEmptyState()
    {
        CurrentX = EMPTY_X;
        ActiveState(0);
    }

    public void SetLowState()
    {
        CurrentX = _lowX;
        ActiveState(1);
    }

    public void SetMiddleState()
    {
        CurrentX = _medimumX;
        ActiveState(2);
    }

    public void SetFullState()
    {
        CurrentX = _fullX;
        ActiveState(3);
    }

    /// <summary>Shows the first <paramref name="count"/> bars (0 to 3); any other count changes nothing.</summary>
    public void ActiveState(int count)
    {
        if (count < 0 || count >= STATES)
        {
            return;
        }

        Show(_lowStateImage, false);
        Show(_medimumStateImage, false);
        Show(_fullStateImage, false);
        Show(_lowStateImage, count >= 1);
        Show(_medimumStateImage, count >= 2);
        Show(_fullStateImage, count == 3);
    }

    protected override void OnEnable()
    {
        InitTexts();
        Run();
    }

    private IEnumerator<YieldInstruction?> Working()
    {
        var wait = new WaitForSeconds(_cdOfChangeX);
        while (true)
        {
            SetEmptyState();
            yield return wait;
            SetLowState();
            yield return wait;
            SetMiddleState();
            yield return wait;
            SetFullState();
            yield return wait;
        }
    }

    private static void SetLabel(Text? label, int multiplier)
    {
        if (label is not null)
        {
            label.Value = string.Create(CultureInfo.InvariantCulture, $"x{multiplier}");
        }
    }

    private static void Show(Image? bar, bool shown)
    {
        if (bar is not null)
        {
            bar.GameObject.SetActive(shown);
        }
    }

    private static bool Shown(Image? bar) => bar is not null && bar.GameObject.ActiveSelf;
}
