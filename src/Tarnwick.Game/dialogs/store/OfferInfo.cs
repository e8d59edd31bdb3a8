namespace Tarnwick.Game;

/// <summary>One product that is sold for real money.</summary>
public sealed class OfferInfo(
    OfferType _type,
    string _sku,
    string _priceStr,
    float _priceInDollars,
    int _header,
    int _id,
    int _heartsCount,
    int _coinsCount,
    int _movesCount,
    int _undoCount,
    int _bombCount)
{
    public OfferType Type => _type;

    public string SKU => _sku;

    /// <summary>The catalogue's own text until the store reports the local price.</summary>
    public string PriceStr { get => _priceStr; set => _priceStr = value; }

    public float PriceInDollars => _priceInDollars;

    /// <summary>The position of a bundle or coin pack in the store, from 1; otherwise -1.</summary>
    public int ID => _id;

    /// <summary>Hearts or, above <see cref="CommonFunctions.MaxCountedHearts"/>, seconds of unlimited hearts.</summary>
    public int Hearts => _heartsCount;

    public int Coins => _coinsCount;

    public int Moves => _movesCount;

    public int Undo => _undoCount;

    public int Bomb => _bombCount;

    public bool HasUnlimitedHearts => Hearts > CommonFunctions.MaxCountedHearts;

    public string GetHeaderTxt() => Globals.gGameApp.GetGameText(_header);

    /// <summary>The text id of the product's title.</summary>
    public int HeaderId => _header;

    /// <summary>The hearts as a label shows them: whole hours of unlimited hearts, or the count behind a prefix.</summary>
    public string HeartsText(string prefix = "") =>
        HasUnlimitedHearts ? $"{Hearts / 3600} {Globals.gGameApp.GetGameText(TextIds.HoursUnit)}" : $"{prefix}{Hearts}";
}
