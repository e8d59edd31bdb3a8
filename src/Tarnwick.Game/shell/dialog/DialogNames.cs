/*
 * Holds the template names that BaseBoard.StartDialog passes on to find and open a dialog. The
 * same strings decide more than the template: Place takes a dialog's position and scale from the
 * name, and CompanionOf uses it to choose an advertisement panel to open alongside. A name without
 * a case of its own in Place sits at position zero with scale 1.
 */
namespace Tarnwick.Game;

/// <summary>Template names for <see cref="BaseBoard.StartDialog"/>.</summary>
public static class DialogNames
{
    /// <summary>The resource folder that holds every dialog template.</summary>
    public const string Folder = "prefabs/dialogs/";

    /// <summary>
    /// Opens 0.3 seconds after Task, at y -700, if an advertisement can be shown and
    /// gNeedAdventureNotification is off.
    /// </summary>
    public const string AddTaskTime = "add_task_time";
    public const string AdsGift = "ads_gift_dialog";
    public const string Adventure = "adventure_dialog";
    public const string AdventureViewAds = "adventure_view_ads";
    public const string BuyHearts = "buy_hearts_dialog";
    public const string BuyNewSet = "buy_new_set_dialog";
    public const string ChristmasOffer = "christmas_offer_dialog";
    public const string DailyGift = "daily_gift_dialog";
    public const string Exit = "exit_dialog";
    public const string HalloweenOffer = "halloween_dialog";
    public const string Holidays = "holydays_dialog";
    public const string Info = "info_dialog";
    public const string Invite = "invite_pelvoy_dialog";
    public const string IslandComplete = "island_complete_dialog";
    public const string LevelComplete = "level_complete_dialog";
    public const string LevelLocker = "level_locker_dialog";
    public const string LevelStart = "level_start_dialog";
    public const string LevelUp = "level_up_dialog";
    public const string MoreGames = "more_games_dialog";
    public const string NoMoves = "no_moves_dialog";
    /// <summary>
    /// StartDialog appends gPortraitModePostfix to this name before looking up the template, so no
    /// other name may be compared in its place there.
    /// </summary>
    public const string NotEnoughItem = "not_enought_item_dialog";
    public const string NotEnoughKeys = "not_enought_keys_dialog";
    public const string Offer = "offer_dialog";
    public const string Options = "options_dialog";
    public const string Rate = "rate_dialog";
    public const string Replay = "replay_dialog";
    public const string StarInfo = "star_info_dialog";
    public const string StartLevelViewAds = "start_level_view_ads";
    public const string Store = "store_dialog";
    public const string Task = "task_dialog";
    public const string Treasure = "treasure_dialog";
    public const string Tutorial = "tutorial_dialog";
    public const string Wait = "wait_dialog";
    public const string Win = "win_dialog";
    public const string WinAdventure = "win_dialog_adventure";
    public const string WinNewSet = "win_new_set_dialog";
}
