using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>What an offer popup needs of the widget of one pack.</summary>
public interface IOfferPack
{
    void SetData(IPackDataReadOnly pack, int sortingOrder);
}
