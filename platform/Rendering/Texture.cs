namespace LastPercent.Engine.Rendering;

/// <summary>
/// A named picture for materials. The desktop renderer loads <see cref="FilePath"/> from its assets folder, or
/// makes the picture registered under <see cref="Name"/> in code; headless runs only keep the reference.
/// </summary>
public sealed class Texture
{
    public Texture(string name, string? filePath = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        FilePath = filePath is null ? null : CheckAssetPath(filePath);
    }

    public string Name { get; }

    /// <summary>A path relative to the assets folder, with '/' separators; never rooted and never leaving the folder.</summary>
    public string? FilePath { get; }

    public override string ToString() => Name;

    private static string CheckAssetPath(string path)
    {
        var normalised = path.Replace('\\', '/');
        if (normalised.Length == 0 || normalised.StartsWith('/') || Path.IsPathRooted(path) || normalised.Contains(':'))
        {
            throw new ArgumentException($"The texture path '{path}' must be relative to the assets folder.", nameof(path));
        }

        foreach (var part in normalised.Split('/'))
        {
            if (part is "" or "." or "..")
            {
                throw new ArgumentException($"The texture path '{path}' must name a file inside the assets folder, without empty, '.' or '..' parts.", nameof(path));
            }
        }

        return normalised;
    }
}
