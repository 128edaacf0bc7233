namespace Mirelle.Desktop.Window;

using System.Runtime.InteropServices;

/// <summary>
/// The two GL 1.1 entry points a sub-rectangle upload of any mip level needs, which rlgl does not expose
/// (its own update writes the base level only). Taken from the system's GL library; absent, callers upload whole.
/// </summary>
internal static unsafe class GlTexels
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;

    static GlTexels()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var gl)) continue;
            if (NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind) && NativeLibrary.TryGetExport(gl, "glTexSubImage2D", out var sub))
            {
                BindTexture = (delegate* unmanaged<int, uint, void>)bind;
                TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)sub;
                return;
            }
        }
    }

    public static bool Available => TexSubImage2D != null;

    /// <summary>Writes RGBA8 texels, tightly packed rows, into a rectangle of one level of the texture.</summary>
    public static void Write(uint texture, int level, int x, int y, int width, int height, ReadOnlySpan<byte> texels)
    {
        BindTexture(Texture2D, texture);
        fixed (byte* p = texels) TexSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, p);
        BindTexture(Texture2D, 0);
    }
}
