/*
 * Binds a few stencil and colour-mask functions of the system's libGL through P/Invoke, with the
 * constants they take. The calls change state of the current GL context, which stays as set until
 * another call changes it. TryClear doubles as the probe for whether the library can be called at
 * all.
 */
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The few OpenGL 1.0 stencil calls the drawing library does not wrap; called with its context current.</summary>
internal static partial class GlStencil
{
    const string Lib = "libGL.so.1";
    public const uint StencilTest = 0x0B90;
    public const uint StencilBufferBit = 0x0400;
    public const uint Always = 0x0207, Equal = 0x0202, NotEqual = 0x0205;
    public const uint Keep = 0x1E00, Replace = 0x1E01;

    [LibraryImport(Lib, EntryPoint = "glEnable")] public static partial void Enable(uint cap);
    [LibraryImport(Lib, EntryPoint = "glDisable")] public static partial void Disable(uint cap);
    [LibraryImport(Lib, EntryPoint = "glStencilFunc")] public static partial void Func(uint func, int reference, uint mask);
    [LibraryImport(Lib, EntryPoint = "glStencilOp")] public static partial void Op(uint fail, uint zfail, uint zpass);
    [LibraryImport(Lib, EntryPoint = "glStencilMask")] public static partial void Mask(uint mask);
    [LibraryImport(Lib, EntryPoint = "glColorMask")] public static partial void ColorMask(byte r, byte g, byte b, byte a);
    [LibraryImport(Lib, EntryPoint = "glClearStencil")] public static partial void ClearStencil(int s);
    [LibraryImport(Lib, EntryPoint = "glClear")] public static partial void Clear(uint mask);

    /// <summary>False when the GL library cannot be called (then masks are not applied).</summary>
    public static bool TryClear()
    {
        // Clearing obeys the stencil write mask, so Mask(0xFF) must come before Clear or bits
        // masked off earlier would keep old values. A missing library or function surfaces as an
        // exception on the call and becomes false.
        try { ClearStencil(0); Mask(0xFF); Clear(StencilBufferBit); return true; }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }
}
