using System.ComponentModel;
using System.Text.Json.Serialization;
using LastPercent.Engine.Rendering;

namespace Module.GeneralSDK;

public sealed partial class ProjectSettingsSelector
{
    /// <summary>
    /// One set of project build settings. The two passwords are not part of the stored set: they come from
    /// <see cref="ProjectSigningSecrets"/> when the set is selected, and the text form never shows them.
    /// </summary>
    public sealed class Data
    {
        [Description("The build uses this set.")]
        public bool IsSelected;

        public string CompanyName = string.Empty;

        public string ProductName = string.Empty;

        public string BundleIdentifier = string.Empty;

        public Texture? Icon;

        public string Version = string.Empty;

        public int BundleVersionCode;

        public string KeystoreName = string.Empty;

        /// <summary>The key store's password; empty until the set is selected.</summary>
        [JsonIgnore]
        public string KeystorePass { get; private set; } = string.Empty;

        public string KeyaliasName = string.Empty;

        /// <summary>The key alias's password; empty until the set is selected.</summary>
        [JsonIgnore]
        public string KeyaliasPass { get; private set; } = string.Empty;

        public override string ToString() =>
            $"{CompanyName}/{ProductName} {BundleIdentifier} {Version} ({BundleVersionCode}), key store '{KeystoreName}', alias '{KeyaliasName}'";

        internal void UseSigningSecrets(ProjectSigningSecrets secrets)
        {
            KeystorePass = secrets.KeystorePass;
            KeyaliasPass = secrets.KeyaliasPass;
        }
    }
}
