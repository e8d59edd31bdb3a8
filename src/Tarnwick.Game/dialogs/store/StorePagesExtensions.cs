namespace Tarnwick.Game;

/// <summary>Opening the pages where games are listed.</summary>
public static class StorePagesExtensions
{
    /// <summary>The pages of another game, by its key in the settings.</summary>
    public static StorePages Sibling(this GameOptions options, string key) =>
        options.SiblingPages.GetValueOrDefault(key) ?? new StorePages();

    /// <summary>Opens the page in the store that this edition came from.</summary>
    public static void OpenInOwnStore(this StorePages pages) =>
        Stage.Host.OpenAddress(Globals.gMacAppStoreBuild ? pages.Mac : Globals.gAmazonBuild ? pages.Amazon : pages.Mobile);
}
