namespace Tarnwick.Game;

/// <summary>The editions that one code base serves.</summary>
public enum GameVariant
{
    Standard,
    Amazon,
    Udp,
    Premium,
    MacStore,
}

/// <summary>Where one product is listed in each store; an empty address opens nothing.</summary>
public sealed record StorePages(string Mobile = "", string Amazon = "", string Mac = "");

/// <summary>Everything that differs between two installations of the game; fixed for a run.</summary>
public sealed record GameOptions
{
    public GameVariant Variant { get; init; }

    /// <summary>Swiping and the phone layout in place of the desktop controls.</summary>
    public bool TouchLayout { get; init; }

    /// <summary>An identifier that contains "amazon" selects that store's edition whatever the variant.</summary>
    public string ApplicationId { get; init; } = "com.velmora.tarnwick";

    /// <summary>The holiday that may run inside its date window: "halloween", "new_year" or none.</summary>
    public string PossibleHoliday { get; init; } = "";

    /// <summary>Social account ids that see the developer controls.</summary>
    public IReadOnlyList<string> DeveloperIds { get; init; } = [];

    /// <summary>Base address of the progress server, ending in "/"; nothing is sent while it is empty.</summary>
    public string ProgressServerAddress { get; init; } = "";

    /// <summary>Base address of the share pages, ending in "/"; nothing is shared while it is empty.</summary>
    public string SharePagesAddress { get; init; } = "";

    /// <summary>This game's own store pages, opened by the rating prompt.</summary>
    public StorePages GamePages { get; init; } = new();

    /// <summary>Store pages of the other games that the prompts advertise, by the game's key.</summary>
    public IReadOnlyDictionary<string, StorePages> SiblingPages { get; init; } = new Dictionary<string, StorePages>();

    public string RewardedAdUnitId { get; init; } = "";

    public string InterstitialAdUnitId { get; init; } = "";

    public AnalyticsCredentials Analytics { get; init; } = new("", "");
}
