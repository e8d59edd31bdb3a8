/*
 * Declares the application object, the base classes of boards and dialogs, and event calls that do
 * nothing. Text lookups go on to the text manager, while dialog lookups and StartDialog give null,
 * so callers must cope with having no dialog. The user, the board and the text manager start as
 * null and must be assigned before use.
 */
namespace Tarnwick.Game;

public partial class GameApp : Component
{
    public User m_user = null!;
    public BaseBoard m_board = null!;
    public GameTextManager m_gameTextManager = null!;

    public bool Inited => true;

    /// <summary>
    /// Throws while m_gameTextManager is unassigned.
    /// </summary>
    public string GetGameText(int textId) => m_gameTextManager.GetGameText(textId);

    public Node? GetDialog(DialogTypes kind) => null;

    public void CloseAllDialogs() { }

    public bool IsFacebookLogin() => false;

    /// <summary>
    /// onComplete is not invoked, so nothing may wait for it.
    /// </summary>
    public void CallPhpScript(string script, int attempt, Action<string>? onComplete, Dictionary<string, string>? parametrs) { }
}

public enum DialogTypes { WIN_DIALOG }

/// <summary>
/// GAME_BOARD is zero, so an unset BoardType would read as the game board; the explicit start value
/// in BaseBoard prevents that.
/// </summary>
public enum BoardType { GAME_BOARD, MAP_BOARD, LOADING_BOARD, BASE_BOARD }

public partial class BaseBoard : Component
{
    public BoardType m_type = BoardType.BASE_BOARD;
    public Label? m_debugLabel;

    public virtual void UpdateText() { }

    public virtual void UpdateHeartsCount() { }

    public void ShowNotEnoughtHeartsEffect() { }

    /// <summary>
    /// Returns null whatever the arguments, so a caller has to check before using the node.
    /// </summary>
    public Node? StartDialog(string name, bool queued, float delay, bool modal, bool needBlockInterface, bool needTween) => null;
}

public partial class Dialog : Component { public bool m_needCheckClickOut = true; }

public partial class GameBoard : BaseBoard { public void HideHintButtonRibbon() { } }

public partial class InfoDialog : Dialog { public void Init(int txtId, bool needRestartMap) { } }

public partial class StoreDialog : Dialog { public void Init() { } }

public partial class OfferDialog : Dialog { public void Init(OfferType type) { } }

public partial class SpecialOfferDialog : Dialog { public void Init(OfferType type) { } }

public partial class OfferData { public OfferInfo? GetInfoBySKU(string sku) => null; }

public partial class OfferInfo { public float PriceInDollars => 0; }

public partial class SoundsManager { public static void Play(string name, float delay = 0) { } }

/// <summary>
/// Events passed here are dropped: nothing is recorded or sent.
/// </summary>
public static class DevToDevRealization
{
    public static void CustomEvent(string eventName) { }

    public static void EarnedCoinsCount(int delta, string desc) { }

    public static void InAppPurchase(string purchaseName, int cost) { }

    public static void LevelUp(int currentLevel) { }

    public static void SetUserLevel(int linearLevel) { }
}
