namespace LastPercent.Engine.Resources;

/// <summary>
/// Checks resource paths, which are data: relative, '/'-separated names that cannot climb out of
/// the resource folder or alias another file.
/// </summary>
internal static class ResourcePath
{
    /// <summary>Returns the path with '/' separators, or throws <see cref="ArgumentException"/>.</summary>
    public static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentException("A resource path is not empty.", nameof(path));
        }

        if (Path.IsPathRooted(path) || path.Contains(':', StringComparison.Ordinal))
        {
            throw new ArgumentException($"Resource path '{path}' must be relative to the resource folder.", nameof(path));
        }

        string[] segments = path.Split(['/', '\\']);
        foreach (string segment in segments)
        {
            if (!IsPlainName(segment))
            {
                throw new ArgumentException(
                    $"Resource path '{path}' has an invalid part '{segment}' (empty, '.', '..' or a name the file system would alter).",
                    nameof(path));
            }
        }

        return string.Join('/', segments);
    }

    private static bool IsPlainName(string segment) =>
        segment.Length > 0
        && segment != "."
        && segment != ".."

        // Windows drops trailing dots and spaces, which would let two names mean one file.
        && !segment.EndsWith('.')
        && !segment.EndsWith(' ')
        && !segment.Any(char.IsControl)
        && segment.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
