using System.Text.Json;
using System.Text.Json.Serialization;
using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Resources;

namespace Module.GeneralSDK;

/// <summary>
/// The two signing passwords of a build. They are build-machine data: never in the app's resources, never logged,
/// never shown. They come from the environment variables <see cref="KEYSTORE_PASS_VARIABLE"/> and
/// <see cref="KEYALIAS_PASS_VARIABLE"/>, or else from the user-level file <see cref="DefaultFile"/>
/// (<c>{"keystorePass": "...", "keyaliasPass": "..."}</c>, to be readable by its owner only); both are empty by default.
/// </summary>
public sealed partial class ProjectSigningSecrets
{
    public const string KEYSTORE_PASS_VARIABLE = "LASTPERCENT_KEYSTORE_PASS";
    public const string KEYALIAS_PASS_VARIABLE = "LASTPERCENT_KEYALIAS_PASS";

    private ProjectSigningSecrets(string keystorePass, string keyaliasPass)
    {
        KeystorePass = keystorePass;
        KeyaliasPass = keyaliasPass;
    }

    /// <summary>The user's own settings file: "LastPercent/signing.json" in the user's configuration folder.</summary>
    public static string DefaultFile =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "LastPercent", "signing.json");

    public string KeystorePass { get; }

    public string KeyaliasPass { get; }

    /// <summary>From the process environment and <see cref="DefaultFile"/>.</summary>
    public static ProjectSigningSecrets Load(Logger log) => Load(Environment.GetEnvironmentVariable, DefaultFile, log);

    /// <summary>Each password from its environment variable when set, else from <paramref name="file"/>, else empty.</summary>
    public static ProjectSigningSecrets Load(Func<string, string?> environment, string? file, Logger log)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(log);
        var fromFile = file is null ? null : ReadFile(file, log);
        return new ProjectSigningSecrets(
            FirstSet(environment(KEYSTORE_PASS_VARIABLE), fromFile?.KeystorePass),
            FirstSet(environment(KEYALIAS_PASS_VARIABLE), fromFile?.KeyaliasPass));
    }

    /// <summary>Says which passwords are set, never what they are.</summary>
    public override string ToString() =>
        $"keystore password {(KeystorePass.Length > 0 ? "set" : "empty")}, key alias password {(KeyaliasPass.Length > 0 ? "set" : "empty")}";

    private static string FirstSet(string? first, string? second) =>
        !string.IsNullOrEmpty(first) ? first : second ?? string.Empty;

    private static SecretsFile? ReadFile(string file, Logger log)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        if (!OperatingSystem.IsWindows()
            && (File.GetUnixFileMode(file) & (UnixFileMode.GroupRead | UnixFileMode.OtherRead)) != 0)
        {
            log.Warning($"[PlumoGames] The signing passwords file '{file}' can be read by other users; make it readable by its owner only (chmod 600).");
        }

        try
        {
            return JsonSerializer.Deserialize(SmallFile.ReadAllText(file, SmallFile.SETTINGS_MAX_BYTES), SecretsFileJson.Default.SecretsFile);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            // The message of a JSON error may quote the file's text, so it is not repeated here.
            log.Error($"[PlumoGames] The signing passwords file '{file}' cannot be read ({ex.GetType().Name}); its passwords are taken as empty.");
            return null;
        }
    }

    private sealed class SecretsFile
    {
        public string? KeystorePass { get; set; }

        public string? KeyaliasPass { get; set; }
    }

    /// <summary>The file's names are read in any case; comments and trailing commas are allowed.</summary>
    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(SecretsFile))]
    private sealed partial class SecretsFileJson : JsonSerializerContext
    {
    }
}
