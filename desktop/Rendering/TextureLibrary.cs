using LastPercent.Engine.Diagnostics;
using LastPercent.Engine.Rendering;
using Raylib_cs;
using Texture = LastPercent.Engine.Rendering.Texture;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// The GPU pictures behind the game's named textures and sprites. A name resolves to a picture registered in code
/// (<see cref="Register"/>), else to a PNG in the assets folder (a texture's own path, or "sprites/NAME.png"). A
/// name that resolves to nothing is an error line, once, and is then drawn untextured (the UI draws a placeholder).
/// A picture can be named before it is made (<see cref="RegisterOnFirstUse"/>): it is made when first asked for, so
/// pictures no scene shows cost neither the time to make them nor their memory.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly string _assetsFolder;
    private readonly Logger _log;
    private readonly Dictionary<string, Texture2D?> _byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<string>> _unmade = new(StringComparer.Ordinal);
    private bool _disposed;

    /// <summary>Moves whenever a name's picture may have changed (registered, made, loaded or let go): what was looked up before it moved may be stale.</summary>
    public int Version { get; private set; }

    public TextureLibrary(string assetsFolder, Logger log)
    {
        _assetsFolder = Path.GetFullPath(assetsFolder);
        _log = log;
    }

    /// <summary>Uploads a picture made in code under <paramref name="name"/>, with its mipmaps if it has them; the image stays the caller's.</summary>
    public void Register(string name, Image image)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Forget(name);

        // A picture with its mipmaps goes up in one allocation of the driver's where the system's OpenGL allows it.
        if (!GlTextureUpload.TryUpload(image, out var texture))
        {
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _byKey[name] = texture;
        Version++;
    }

    /// <summary>
    /// Names a picture that <paramref name="make"/> registers (through <see cref="Register"/>) the first time the name
    /// is asked for; until then it holds no memory. A picture already registered under the name is let go.
    /// </summary>
    public void RegisterOnFirstUse(string name, Action<string> make)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(make);
        Forget(name);
        _unmade[name] = make;
    }

    /// <summary>Whether <paramref name="name"/> waits to be made at its first use.</summary>
    public bool IsWaitingForFirstUse(string name) => _unmade.ContainsKey(name);

    public bool TryGet(Texture texture, out Texture2D result) => TryGet(texture.FilePath ?? texture.Name, texture.FilePath, out result);

    public bool TryGet(Sprite sprite, out Texture2D result) => TryGet(sprite.Name, null, out result);

    public bool TryGet(string name, out Texture2D result) => TryGet(name, null, out result);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var texture in _byKey.Values)
        {
            if (texture is { } loaded)
            {
                Raylib.UnloadTexture(loaded);
            }
        }

        _byKey.Clear();
        _unmade.Clear();
    }

    private void Forget(string name)
    {
        Version++;
        _unmade.Remove(name);
        if (_byKey.Remove(name, out var old) && old is { } existing)
        {
            Raylib.UnloadTexture(existing);
        }
    }

    private bool TryGet(string key, string? assetPath, out Texture2D result)
    {
        // One look-up per drawn picture in a steady frame; the first use makes or loads it.
        if (!_byKey.TryGetValue(key, out var cached))
        {
            if (_unmade.Remove(key, out var make))
            {
                make(key);
            }

            if (!_byKey.TryGetValue(key, out cached))
            {
                cached = Load(key, assetPath);
                _byKey[key] = cached;
                Version++;
            }
        }

        result = cached.GetValueOrDefault();
        return cached.HasValue;
    }

    private Texture2D? Load(string key, string? assetPath)
    {
        var relative = assetPath ?? (IsPlainName(key) ? "sprites/" + key + ".png" : null);
        if (relative is null)
        {
            _log.Error($"[Renderer] No picture is registered as '{key}', and the name is not a file name; it is drawn untextured.");
            return null;
        }

        var file = Path.GetFullPath(Path.Combine(_assetsFolder, relative));
        if (!file.StartsWith(_assetsFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
        {
            _log.Error($"[Renderer] No picture '{key}': '{file}' does not exist; it is drawn untextured.");
            return null;
        }

        var texture = Raylib.LoadTexture(file);
        if (texture.Id == 0)
        {
            _log.Warning($"[Renderer] The picture '{file}' could not be read; it is drawn untextured.");
            return null;
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static bool IsPlainName(string name)
    {
        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or ' '))
            {
                return false;
            }
        }

        return name.Length > 0 && !name.Contains("..", StringComparison.Ordinal);
    }
}
