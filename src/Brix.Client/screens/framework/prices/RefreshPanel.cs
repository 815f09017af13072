using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// A list's refresh control: the paid refresh with a countdown to the next free one, and the free refresh once that
/// countdown has run out. The owner feeds the countdown every tick and reads <see cref="IsFreeRefreshReady"/> on a tap.
/// </summary>
public sealed class RefreshPanel : Behaviour
{
    public delegate void OnClickedDelegate();

    public event OnClickedDelegate? OnClickedEvent;

    public Label? NextFreeRefreshTime { get; set; }

    public PriceButtonElement? RefreshForGemsButton { get; set; }

    public TextButtonElement? RefreshButton { get; set; }

    public bool IsFreeRefreshReady { get; private set; }

    public string LocalizationCode { get; set; } = "BLD020";

    /// <summary>The owner refreshes by itself when the countdown ends: the panel stays in its paid state.</summary>
    public bool AutoRefresh { get; set; }

    /// <summary>Back to the paid state with no countdown shown.</summary>
    public void Reset()
    {
        SetCountdown(string.Empty);
        OnRefreshUsed();
    }

    public void DrawPrice(Price refreshPrice, bool forceConfirm) => RefreshForGemsButton?.DrawPrice(refreshPrice, forceConfirm);

    /// <summary>Called by the owner every tick with the seconds until the next free refresh.</summary>
    public void UpdateRefreshTime(double seconds, bool compact = false)
    {
        if (seconds <= 0)
        {
            if (!IsFreeRefreshReady)
            {
                IsFreeRefreshReady = true;
                OnFreeRefreshReady();
            }

            return;
        }

        SetCountdown(Translate(LocalizationCode, FormatRemainingTime((int)seconds, compact, false, false)) ?? string.Empty);
        if (IsFreeRefreshReady)
        {
            OnRefreshUsed();
        }
    }

    public void OnRefreshClicked() => OnClickedEvent?.Invoke();

    public void OnFreeRefreshReady()
    {
        if (AutoRefresh)
        {
            IsFreeRefreshReady = false;
            return;
        }

        SetCountdown(string.Empty);
        RefreshForGemsButton?.Owner.SetActive(false);
        RefreshButton?.Owner.SetActive(true);
    }

    public void OnRefreshUsed()
    {
        IsFreeRefreshReady = false;
        RefreshForGemsButton?.Owner.SetActive(true);
        RefreshButton?.Owner.SetActive(false);
    }

    private void SetCountdown(string text)
    {
        if (NextFreeRefreshTime != null)
        {
            NextFreeRefreshTime.Text = text;
        }
    }
}
