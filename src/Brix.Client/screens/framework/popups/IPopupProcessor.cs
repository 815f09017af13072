namespace Brix.Client.Screens.Framework;

/// <summary>Runs before a popup opens (and may refuse it) and after it closed.</summary>
public interface IPopupProcessor
{
    /// <summary>False refuses the popup; otherwise <paramref name="open"/> continues the opening, now or later.</summary>
    bool RunBeforeOpenPopup(Action open);

    void RunAfterClosePopup();
}
