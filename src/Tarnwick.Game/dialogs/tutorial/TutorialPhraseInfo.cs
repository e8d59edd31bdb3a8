namespace Tarnwick.Game;

/// <summary>One phrase of a tutorial script.</summary>
public sealed class TutorialPhraseInfo
{
    public string m_text = "";

    /// <summary>One of <see cref="TutorialMarkers"/>, or empty.</summary>
    public string m_specialMarker = "";
    public bool m_skipByClick = true;

    /// <summary>The cat's gesture as the phrase starts.</summary>
    public string m_animName = "";

    /// <summary>In world coordinates; zero for no arrow.</summary>
    public Vector2 m_arrowPos;

    /// <summary>Degrees clockwise from pointing right.</summary>
    public float m_arrowAngle;
    public Vector2 m_arrowScale = Vector2.One;
}

/// <summary>The markers that make a phrase do more than point. The boards know where each marker's arrow goes.</summary>
public static class TutorialMarkers
{
    public const string LastStar = "star_3";
    public const string ShowMovesButton = "show_moves_button";
    public const string BombButton = "bomb_button";
    public const string UndoButton = "undo_button";
    public const string TimeButton = "time_button";
    public const string NewTile = "new_chip_after_levelup";
    public const string GoldenTiles = "first_twilight_level";
    public const string CollectPair = "collect_chips_pair";
    public const string CollectAll = "collect_all_chips";
    public const string LockerButton = "laboratory_icon";
    public const string TaskButton = "task_icon";
    public const string TwilightButton = "twilight_icon";
    public const string AdventureButton = "adventure_icon";
    public const string TreasureButton = "treasure_icon";
    public const string HalloweenButton = "halloween_icon";
    public const string NewYearButton = "new_year_icon";
}
