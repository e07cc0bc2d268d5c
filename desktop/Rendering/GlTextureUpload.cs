using System.Runtime.InteropServices;
using Raylib_cs;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Uploads an RGBA image with its mipmap chain, telling the driver how many levels there are before the first one
/// arrives. Raylib uploads the levels one after another without saying so, and Mesa then stores level 0 alone,
/// then stores the whole chain again when level 1 comes, keeping the first copy until the texture is first drawn:
/// every picture uploaded at start was held twice. Where the system's OpenGL library cannot be loaded, the caller
/// uploads through raylib as before.
/// </summary>
internal static unsafe partial class GlTextureUpload
{
    private const int GL_TEXTURE_2D = 0x0DE1;
    private const int GL_UNPACK_ALIGNMENT = 0x0CF5;
    private const int GL_TEXTURE_BASE_LEVEL = 0x813C;
    private const int GL_TEXTURE_MAX_LEVEL = 0x813D;
    private const int GL_TEXTURE_MIN_FILTER = 0x2801;
    private const int GL_TEXTURE_MAG_FILTER = 0x2800;
    private const int GL_LINEAR = 0x2601;
    private const int GL_LINEAR_MIPMAP_LINEAR = 0x2703;
    private const int GL_RGBA = 0x1908;
    private const int GL_RGBA8 = 0x8058;
    private const int GL_UNSIGNED_BYTE = 0x1401;

    private static readonly Lazy<Functions?> _functions = new(Load);

    /// <summary>Uploads <paramref name="image"/> (8-bit RGBA, with at least two levels); false when it cannot, and nothing is made.</summary>
    public static bool TryUpload(Image image, out Texture2D texture)
    {
        texture = default;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Mipmaps < 2 || image.Data is null || _functions.Value is not { } gl)
        {
            return false;
        }

        uint id = 0;
        gl.GenTextures(1, &id);
        if (id == 0)
        {
            return false;
        }

        gl.BindTexture(GL_TEXTURE_2D, id);
        gl.PixelStorei(GL_UNPACK_ALIGNMENT, 1);
        gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_BASE_LEVEL, 0);
        gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_MAX_LEVEL, image.Mipmaps - 1);
        gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_MIN_FILTER, GL_LINEAR_MIPMAP_LINEAR);
        gl.TexParameteri(GL_TEXTURE_2D, GL_TEXTURE_MAG_FILTER, GL_LINEAR);
        var data = (byte*)image.Data;
        int width = image.Width, height = image.Height;
        for (var level = 0; level < image.Mipmaps; level++)
        {
            gl.TexImage2D(GL_TEXTURE_2D, level, GL_RGBA8, width, height, 0, GL_RGBA, GL_UNSIGNED_BYTE, data);
            data += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }

        gl.BindTexture(GL_TEXTURE_2D, 0);
        texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = image.Mipmaps, Format = image.Format };
        return true;
    }

    private static Functions? Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library)
                && NativeLibrary.TryGetExport(library, "glGenTextures", out var gen)
                && NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(library, "glPixelStorei", out var store)
                && NativeLibrary.TryGetExport(library, "glTexParameteri", out var parameter)
                && NativeLibrary.TryGetExport(library, "glTexImage2D", out var image))
            {
                return new Functions(
                    (delegate* unmanaged<int, uint*, void>)gen,
                    (delegate* unmanaged<int, uint, void>)bind,
                    (delegate* unmanaged<int, int, void>)store,
                    (delegate* unmanaged<int, int, int, void>)parameter,
                    (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image);
            }
        }

        return null;
    }

    private sealed class Functions(
        delegate* unmanaged<int, uint*, void> genTextures,
        delegate* unmanaged<int, uint, void> bindTexture,
        delegate* unmanaged<int, int, void> pixelStorei,
        delegate* unmanaged<int, int, int, void> texParameteri,
        delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D)
    {
        public void GenTextures(int count, uint* ids) => genTextures(count, ids);

        public void BindTexture(int target, uint id) => bindTexture(target, id);

        public void PixelStorei(int name, int value) => pixelStorei(name, value);

        public void TexParameteri(int target, int name, int value) => texParameteri(target, name, value);

        public void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels) =>
            texImage2D(target, level, internalFormat, width, height, border, format, type, pixels);
    }
}
