namespace Brix.Client.Screens.Framework;

/// <summary>
/// A window drawn over the screens that is not a popup of the popup model (the campaign map): while it is the last
/// thing opened, the back key closes it as its close button does.
/// </summary>
public interface IBackKeyOverlay
{
    /// <summary>Still shown; a closed or destroyed overlay is forgotten.</summary>
    bool IsOpen { get; }

    /// <summary>Closes as the close button does, when that button could be tapped now.</summary>
    void CloseFromBackKey();
}
