using System.Runtime.InteropServices;

namespace Brix.Engine.Raylib.Tests.Audio;

/// <summary>
/// Points ALSA at its "null" device (plays into nothing) for this process, so audio code runs against a real
/// device where no sound card exists. Must run before the audio device is first opened.
/// </summary>
internal static partial class NullSoundCard
{
    private static readonly object Gate = new();
    private static bool _done;

    /// <summary>True when ALSA is installed, so the null device can be used.</summary>
    public static bool Install()
    {
        lock (Gate)
        {
            if (!_done)
            {
                var conf = Path.Combine(Path.GetTempPath(), $"brix-null-asound-{Environment.ProcessId}.conf");
                File.WriteAllText(conf, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
                // The native library reads the process environment, which Environment.SetEnvironmentVariable does not change.
                SetEnv("ALSA_CONFIG_PATH", conf, 1);
                // ALSA may read the file whenever a device opens, so it lives until the test process ends.
                AppDomain.CurrentDomain.ProcessExit += (_, _) => File.Delete(conf);
                _done = true;
            }
        }
        return File.Exists("/usr/lib/x86_64-linux-gnu/libasound.so.2") || File.Exists("/usr/lib/libasound.so.2");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
