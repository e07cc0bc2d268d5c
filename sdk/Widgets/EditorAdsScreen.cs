using System.Collections;
using System.Globalization;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace Module.Ui;

#pragma warning disable IDE1006 // The fields and `adRoutine` keep the SDK's names.

/// <summary>
/// A fake advert screen for runs without a real advert service: it shows the advert's type, its placement and a
/// countdown over the game, for <see cref="Data.duration"/> seconds of real time (so a paused game does not stop it).
/// <see cref="EditorAdsScreenBuilder"/> builds one.
/// </summary>
public sealed partial class EditorAdsScreen : Component
{
    public Text? adTypeText;

    public Text? placementText;

    /// <summary>The whole seconds left; optional.</summary>
    public Text? countdownText;

    public Data data = new();

    [NonSerialized]
    private Routine? _adRoutine;

    [NonSerialized]
    private double _hideAt;

    [NonSerialized]
    private int _shownSeconds = -1;

    /// <summary>The running wait of the screen, or null.</summary>
    public Routine? adRoutine => _adRoutine;

    public void SetData(Data dataToSet)
    {
        data = dataToSet ?? throw new ArgumentNullException(nameof(dataToSet));
        if (adTypeText is not null)
        {
            adTypeText.Value = data.adType;
        }

        if (placementText is not null)
        {
            placementText.Value = data.placement;
        }
    }

    /// <summary>Shows the screen and starts its wait; showing it again starts the wait over.</summary>
    public void Show()
    {
        StopAdRoutine();
        GameObject.SetActive(true);
        _hideAt = Time.RealtimeSinceStartup + Math.Max(0f, data.duration);
        _shownSeconds = -1;
        RefreshCountdown();
        _adRoutine = StartRoutine(AdRoutine());
    }

    /// <summary>Stops the wait, hides the screen and tells <see cref="Data.onHided"/>.</summary>
    public void Hide()
    {
        StopAdRoutine();
        GameObject.SetActive(false);
        data.onHided?.Invoke();
    }

    /// <summary>Waits the screen's duration in real time, then hides it.</summary>
    public IEnumerator AdRoutine()
    {
        yield return new WaitForSecondsRealtime(data.duration);
        _adRoutine = null;
        Hide();
    }

    protected override void Update() => RefreshCountdown();

    private void StopAdRoutine()
    {
        if (_adRoutine is { IsRunning: true })
        {
            StopRoutine(_adRoutine);
        }

        _adRoutine = null;
    }

    private void RefreshCountdown()
    {
        if (countdownText is null)
        {
            return;
        }

        // A new text only when the whole second changes.
        var seconds = (int)Math.Ceiling(Math.Max(0.0, _hideAt - Time.RealtimeSinceStartup));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            countdownText.Value = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }
}
