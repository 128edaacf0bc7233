namespace Mirelle.Desktop.Window;

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

/// <summary>
/// rlgl's per-vertex calls without the runtime's switch to native mode and back: each only writes a few floats
/// into the open batch, and a frame makes a few thousand of them. A vertex flushes the batch only when it is full
/// (8192 quads, several times what a busy frame draws). Everything else, which may flush or wait, goes through
/// Raylib-cs as before.
/// </summary>
internal static partial class RlglVertices
{
    private const string Library = "raylib";

    [LibraryImport(Library, EntryPoint = "rlVertex2f")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void Vertex2f(float x, float y);

    [LibraryImport(Library, EntryPoint = "rlTexCoord2f")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void TexCoord2f(float x, float y);

    [LibraryImport(Library, EntryPoint = "rlColor4ub")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void Color4ub(byte r, byte g, byte b, byte a);
}
