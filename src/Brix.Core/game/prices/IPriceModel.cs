/*
 * Answers whether prices can be paid and how many times, without taking anything.
 */
namespace QuillMoor.Game;

public interface IPriceModel
{
    bool CheckAmount(Price price);

    bool CheckAmount(IReadOnlyList<Price>? prices);

    long GetMaxAmount(Price price);

    long GetMaxAmount(IReadOnlyList<Price>? prices);

    int GetPriceDefId(PriceType type, string itemId);
}
