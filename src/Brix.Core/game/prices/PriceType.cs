/*
 * Selects how PriceModel treats a price; item ids resolve only for Currencies and Products.
 */
namespace QuillMoor.Game;

public enum PriceType
{
    Free = 0,
    Currencies = 1,
    Products = 2,
    Ad = 3,
}
