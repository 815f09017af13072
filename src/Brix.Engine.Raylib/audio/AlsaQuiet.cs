using System.Runtime.InteropServices;

namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// Keeps ALSA's own error lines off stderr while the sound device is looked for: without a sound card it prints
/// a screen of them, and the game already says once that it runs silent.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Install()
    {
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // Not on ALSA (or not on Linux): nothing to quieten.
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    // ALSA's handler is variadic; the fixed arguments come first in the same registers, and none are read.
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
