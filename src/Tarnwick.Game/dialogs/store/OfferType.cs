namespace Tarnwick.Game;

/// <summary>The kinds of product and offer. The profile stores these names.</summary>
public enum OfferType
{
    none,
    newbie,
    sale_1,
    sale_2,
    sale_3,
    payers_1,
    payers_2,
    payers_3,
    payers_4,
    payers_5,
    payers_6,
    store,
    store_coins,
    halloween_1,
    halloween_2,
    halloween_3,
    halloween_4,
    newyear_1,
    newyear_2,
    newyear_3,
    newyear_4,
}
