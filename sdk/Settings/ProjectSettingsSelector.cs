using System.ComponentModel;

namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // `asset` is the settings asset's public name.

/// <summary>
/// Several sets of project build settings, read from "PlumoSDK/ProjectSettingsSelector" in the app's resources;
/// the build uses the selected one. The signing passwords are never stored here (see <see cref="ProjectSigningSecrets"/>).
/// </summary>
public sealed partial class ProjectSettingsSelector
{
    public Data[] data = [];

    [Button(nameof(SetupSelectedProjectSettings), "Setup Selected Project Settings")]
    [Description("Also called when a build is started from the editor's context menu \"PlumoGames => Build\".")]
    public bool button_FieldSelectProjectSettings;

    /// <summary>"PlumoSDK/ProjectSettingsSelector".</summary>
    public static string AssetPath { get; } = "PlumoSDK/" + nameof(ProjectSettingsSelector);

    public static ResourceAsset<ProjectSettingsSelector> asset { get; } = new(AssetPath);

    /// <summary>When <paramref name="condition"/> holds: raises a not-implemented error with <paramref name="log"/>, or logs it as a warning.</summary>
    /// <exception cref="NotImplementedException"><paramref name="condition"/> and <paramref name="isException"/> are both true.</exception>
    public static void CustomAssert(bool condition, string log, bool isException)
    {
        if (!condition)
        {
            return;
        }

        if (isException)
        {
            throw new NotImplementedException(log);
        }

        SdkBootstrap.Log.Warning(log);
    }

    /// <summary>The first set marked <see cref="Data.IsSelected"/>, or null.</summary>
    public Data? GetSelectedProjectSettings()
    {
        foreach (var set in data ?? [])
        {
            if (set is { IsSelected: true })
            {
                return set;
            }
        }

        return null;
    }

    /// <summary>Hands the selected set, with its signing passwords, to <see cref="SetupProjectSettings"/>; warns when none is selected.</summary>
    public void SetupSelectedProjectSettings()
    {
        var selected = GetSelectedProjectSettings();
        CustomAssert(selected is null, "[PlumoGames] ProjectSettingsSelector: no project settings set is selected.", isException: false);
        if (selected is null)
        {
            return;
        }

        selected.UseSigningSecrets(ProjectSigningSecrets.Load(SdkBootstrap.Log));
        SetupProjectSettings(selected);
    }

    /// <summary>
    /// Build settings are written by the build tooling; the game itself is a device build, where this only
    /// reports which set is selected.
    /// </summary>
    public void SetupProjectSettings(Data projectSettings)
    {
        ArgumentNullException.ThrowIfNull(projectSettings);
        SdkBootstrap.Log.Info($"[PlumoGames] Project settings selected: {projectSettings}.");
    }
}
