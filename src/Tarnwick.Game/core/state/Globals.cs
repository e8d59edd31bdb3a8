using System.Globalization;
using Tarnwick.Game.SpecialChip;

namespace Tarnwick.Game;

/// <summary>The state that every part of the game shares. This file holds the shared objects, the build flags and the catalogues.</summary>
public static partial class Globals
{
    /// <summary>Set at the end of start-up; the profile and the settings are read before that, without it.</summary>
    public static GameApp gGameApp = null!;
    /// <summary>Seeded from the host when the run starts.</summary>
    public static Random gRand = new(0);
    public static NumberStyles gNumberStyle = NumberStyles.Number;

    /// <summary>British number forms ("1,000.5"). The invariant culture has the same ones and needs no locale data.</summary>
    public static CultureInfo gCultureInfo = CultureInfo.InvariantCulture;

    public static List<CollectableItemsInfo> gCollectableItemsInfo = [];
    public static Dictionary<string, bool> gFileExistInResources = [];
    public static OrderedDictionary<string, int> gNewYearObjectsStars = [];
    public static SpecialChipsCountInfo gSpecialChipCountInfo = null!;
    public static Material? gGrayscaleMaterial;
    public static AtlasedImages gAtlasedImages = null!;
    public static OfferData gOfferData = null!;
    public static Template gChipObject = null!;
    public static Template gStarChipObject = null!;
    public static string gChipPrefabName = "prefabs/chip";
    public static string gStarChipPrefabName = "prefabs/chip_star";
    /// <summary>Level pictures by level file and tile set, since a picture shows the faces of the set in use.</summary>
    public static Dictionary<(string Level, int Set), Sprite> gMiniaturesImage = [];
    public static List<Sprite> gChipSelectionSequence = [];
    public static List<Sprite> gChipHintSequence = [];
    public static Font gSimpleFont = null!;
    public static Font gNamesFont = null!;
    public static Sprite? gHandCursorTex;
    public static Sprite? gArrowCursorTex;

    // Build flags.
    public static bool gUdpBuild;
    public static bool gPremiumPcBuild;
    public static bool gAmazonBuild;
    public static bool gMacAppStoreBuild;

    /// <summary>Development aid: the level board marks the place of every tap.</summary>
    public static bool gDrawClickDot;

    private static readonly StaticDefaults s_defaults;

    // A constructor's body runs after the field initialisers of all the partial files.
    static Globals() => s_defaults = new StaticDefaults(typeof(Globals));

    /// <summary>The player's profile.</summary>
    public static User User => gGameApp.m_user;

    public static bool IsTwilight => gGameMode == GameMode.TWILIGHT_MODE;

    /// <summary>Puts every field back to its default, so that another game can run in the same process.</summary>
    public static void Reset() => s_defaults.Restore();
}
