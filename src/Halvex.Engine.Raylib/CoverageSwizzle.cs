using System.Runtime.InteropServices;
using Raylib_cs;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Lets a one-channel texture be drawn as white whose alpha is that channel (a glyph's coverage), at half the
/// memory of the grey-and-alpha texture the backend would use. Needs OpenGL 3.3's texture swizzle, asked of the
/// system's OpenGL library; where either is missing, <see cref="IsAvailable"/> is false and pages keep two channels.
/// </summary>
internal static unsafe class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv = Find();

    public static bool IsAvailable => TexParameteriv is not null && Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43;

    /// <summary>Makes the texture read as (1, 1, 1, red).</summary>
    public static void Apply(uint textureId)
    {
        int* swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(textureId);
        TexParameteriv(Texture2D, TextureSwizzleRgba, swizzle);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<int, int, int*, void> Find()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glTexParameteriv", out var address)
            ? (delegate* unmanaged<int, int, int*, void>)address
            : null;
    }
}
