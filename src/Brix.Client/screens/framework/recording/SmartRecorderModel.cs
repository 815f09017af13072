using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The session recorder a preset may switch on. The desktop has no recording service, so it records nothing; it
/// is told of the application's pauses like the recorder of a mobile build would be.
/// </summary>
public sealed class SmartRecorderModel : QuillModel<PresentationContext>
{
    /// <summary>Frames a second a recording service would capture.</summary>
    public const int Fps = 4;

    public SmartRecorderModel(PresentationContext context)
        : base(context)
    {
    }

    /// <summary>The desktop recorder has nothing to pause or resume.</summary>
    public void OnApplicationPause(bool isPaused)
    {
    }
}
