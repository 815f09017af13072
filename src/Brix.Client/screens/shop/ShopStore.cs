using Brix.Client.Screens.Framework;
using QuillMoor.Online.Shop;

namespace Brix.Client.Screens.Shop;

/// <summary>The store real-money products are bought from.</summary>
public static class ShopStore
{
    /// <summary>The label of a product's button while no store can sell it.</summary>
    public const string UnavailableCode = "CSN023";

    /// <summary>Test purchases need the local backend; every other build asks the platform, which the desktop lacks.</summary>
    public static IProductStore Choose(PresentationContext? context) =>
        context?.Host is QuillMoor.Online.IMultiplayerHost { Backend: { } backend } && context.Host.Settings.Preset == "Local"
            ? new BackendTestProductStore(backend)
            : new DesktopProductStore();

    /// <summary>The answer a failed purchase shows on its button; none for a purchase that went through.</summary>
    public static string? FailureText(Behaviour screen, ProductPurchaseResult result) => result switch
    {
        ProductPurchaseResult.NotAvailable => screen.Translate("CSN020"),
        ProductPurchaseResult.Failed => screen.Translate("CSN022"),
        _ => null,
    };
}
