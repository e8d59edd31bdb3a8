namespace Tarnwick.Game;

// Where stars, tutorial phrases and their arrows stand, and the shape of the screen.
public static partial class CommonFunctions
{
    private const float ViewportAspect = 4 / 3f;

    private static readonly string[] s_bottomPhrases =
    [
        "level_1", "level_2", "level_3", "new_chip_dialog", "adventure_notification", "adventure_icon", "treasure_icon", "daily_gift",
        "twilight_keys_collected", "first_twilight_level", "first_time_win_dialog", "first_time_win_dialog_not_all_stars",
    ];

    private static readonly string[] s_bottomPhraseFamilies =
    [
        "new_chip_after_levelup", "holyday_locker_closed", "halloween_icon", "new_year_icon", "first_twilight_mode",
        "final_treasure_taken", "treasure_object",
    ];

    /// <summary>The place under a level icon of one of its stars, counted from 1 at the left. Keys hang a little lower.</summary>
    public static Vector2 GetStarPos(int starIdx, int starsCount)
    {
        var twilight = Globals.IsTwilight;
        return GetStarSide(starIdx, starsCount) switch
        {
            null => Vector2.Zero,
            0 => new Vector2(0, twilight ? -36 : -32),
            int side when starsCount == 2 => new Vector2(22 * side, twilight ? -25.4f : -21.4f),
            int side => new Vector2(37 * side, twilight ? -22.3f : -17.3f),
        };
    }

    /// <summary>Degrees: stars stand upright, and keys fan out.</summary>
    public static float GetStarAngle(int starIdx, int starsCount) =>
        GetStarSide(starIdx, starsCount) is { } side && Globals.IsTwilight ? 30 * side : 0;

    /// <summary>Where a tutorial phrase stands so that it leaves free what it talks about.</summary>
    public static Vector2 GetTutorialDlgPosForPortraitMode(string dlgName, float dlgHeight)
    {
        if (s_bottomPhrases.Contains(dlgName) || s_bottomPhraseFamilies.Any(dlgName.Contains))
            return new Vector2(0, (dlgHeight - Globals.gGameHeight) / 2);

        if (dlgName is "show_moves" or "use_bomb" or "use_undo")
            return new Vector2(0, 100 - dlgHeight / 2);

        var centred = dlgName is "laboratory_icon" or "map_money_chest" or "task_icon" or "twilight_icon";
        myassert(centred || dlgName.Contains("closed_chest"));
        return Vector2.Zero;
    }

    public static int GetArrowAngleForPortraitMode(string marker, float angle) => marker switch
    {
        "laboratory_icon" or "money_chest" or "task_icon" or "twilight_icon" => 90,
        "show_moves_button" or "bomb_button" or "undo_button" or "time_button" => 90,
        "disable_available_moves" => -90,
        "new_chip_after_levelup" or "adventure_icon" => -180,
        _ => (int)angle,
    };

    /// <summary>The host keeps the screen upright and at one size, so all that is left to force is that the game uses that size.</summary>
    public static void ForceSetOrientation() => (Globals.gGameWidth, Globals.gGameHeight) = (Screen.Width, Screen.Height);

    /// <summary>Confines a view to the largest 4 : 3 rectangle in the middle of the screen, leaving bars at two sides.</summary>
    public static void SetCameraAspect(Node cam)
    {
        const float screenAspect = (float)Screen.Width / Screen.Height;
        Log.Write($"currentAspectRatio = {Stored.Text(screenAspect)}, wantedAspectRatio = {Stored.Text(ViewportAspect)}");
        cam.Size = Vector2.Min(Screen.Size, new Vector2(Screen.Height * ViewportAspect, Screen.Width / ViewportAspect));
        cam.WorldPosition = Vector2.Zero;
        cam.ClipsChildren = true;
    }

    /// <summary>-1 for the left star, 1 for the right one, 0 for the middle; none for a star that the icon does not have.</summary>
    private static int? GetStarSide(int starIdx, int starsCount)
    {
        myassert(starsCount is >= 1 and <= 3);
        return starIdx >= 1 && starIdx <= starsCount && starsCount <= 3 ? Math.Sign(2 * starIdx - starsCount - 1) : null;
    }
}
