using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The device's "RateboxAccepted" mark: set when the player opens the store page from the prompt, read at start
/// so an acceptance that never reached the progress is paid then. Kept for the run of the program.
/// </summary>
public sealed class RateBoxDevicePreference : IRateBoxPreference
{
    public static bool Accepted { get; set; }

    public bool RateboxAccepted => Accepted;
}
