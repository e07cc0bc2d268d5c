namespace Module.GeneralSDK;

/// <summary>Common base of the SDK's settings assets: settings that are checked, then applied to the outside clients' own settings.</summary>
public abstract class BaseSDKSettings
{
    /// <summary>Shown by settings tooling as the "Apply Settings" button.</summary>
    [Button(nameof(ApplyWithDialog), "Apply Settings")]
    public bool buttonApplySettings;

    /// <summary>Applies the settings when <see cref="Validate"/> accepts them; otherwise logs why not.</summary>
    public void ApplyWithDialog()
    {
        if (Validate())
        {
            OnApply();
            return;
        }

        SdkBootstrap.Log.Warning($"[PlumoGames][SDK] {GetType().Name} not applied: {InvalidReason()}");
    }

    /// <summary>Applies the settings without checking them.</summary>
    public void Apply() => OnApply();

    /// <summary>Whether the settings are complete enough to apply.</summary>
    public virtual bool Validate() => true;

    protected virtual void OnApply()
    {
    }

    /// <summary>Why <see cref="Validate"/> refuses, for the log; never the values themselves.</summary>
    protected virtual string InvalidReason() => "the settings are incomplete.";
}
