namespace Brix.Client.Screens.Framework;

/// <summary>A screen that shows currency bars while it is on top.</summary>
public interface IScreenWithCurrencies
{
    /// <summary>Asks the currencies model for this screen's bars.</summary>
    void ReDrawCurrencies();
}
