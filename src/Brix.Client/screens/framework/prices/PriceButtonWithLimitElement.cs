using Brix.Client.Screens.Framework.Components;

namespace Brix.Client.Screens.Framework;

/// <summary>A price button with a purchase-limit counter ("current/max") beside it.</summary>
public sealed class PriceButtonWithLimitElement : Behaviour
{
    public const string LimitReachedCode = "BLD079";

    private PriceButtonElement? _priceButtonElement;

    public LimitCounterWidget? LimitCounterWidget { get; set; }

    /// <summary>The price button of the same object, found on first use.</summary>
    public PriceButtonElement? PriceButtonElement => _priceButtonElement ??= Owner.GetComponent<PriceButtonElement>();

    /// <summary>Shows the counter; below the limit the button's limit lock goes, at or above it the button is locked.</summary>
    public void SetLimit(int current, int max)
    {
        LimitCounterWidget?.ShowLimit(current, max);
        if (PriceButtonElement is not { } button)
        {
            return;
        }

        if (current < max)
        {
            button.Unlock(LockType.LimitReached);
        }
        else
        {
            button.Lock(LockType.LimitReached, Translate(LimitReachedCode) ?? "Limit reached", false, null);
        }
    }
}
