/*
 * Adds the profile keys for the map's last offer and for the tutorials already seen.
 */
namespace Tarnwick.Game;

public static partial class ProfileKeys
{
    public const string LastOfferName = "last_offer_name";
    public const string WasKeysTutorial = "was_twilight_keys_collected";
    public const string WasTaskTutorial = "was_task_dlg_tutor";
    public const string WasTwilightIconTutorial = "was_twilight_icon";
}
