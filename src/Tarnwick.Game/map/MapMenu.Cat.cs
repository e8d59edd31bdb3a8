namespace Tarnwick.Game;

// The map's side of the guide cat: when it may speak, and what waits for it.
public partial class MapMenu
{
    public Node m_kepperCatObj = null!;

    private CatObject m_cat = null!;
    private float m_timeToStartUpdateKeeperEvents = 2;
    private bool m_needBookTutorial;

    private static KeeperEventController Keeper => CommonFunctions.gKeeperController;

    public bool OnShowPhrase() => m_cat is { m_onShowPhrase: true };

    public void SpawnKeeperPharse(KeeperPhrase phrase) => m_cat.ShowPhrase(phrase);

    /// <summary>Keeps the cat quiet for a moment after the map has faded in.</summary>
    public void UpdateTimeToStartUpdateKeeperEvents()
    {
        if (m_timeToStartUpdateKeeperEvents == 0)
            return;

        m_timeToStartUpdateKeeperEvents = Math.Max(0, m_timeToStartUpdateKeeperEvents - Time.Delta);
        if (m_timeToStartUpdateKeeperEvents == 0)
            Keeper.m_needUpdateEvents = true;
    }

    internal static void RaiseKeeperEvent(string name, string parameter = "") => CommonFunctions.AddKeeperEvent(name, parameter, false);

    private void CreateCat()
    {
        m_kepperCatObj = m_dialogLayer.Require("keeper_cat");
        var figure = Templates.Instantiate(CatPuppet.TemplatePath, m_kepperCatObj);
        float x = (Globals.gGameWidth + Globals.gDefaultGameWidth) / 2f + (Globals.gNeedActionsOnStartGame ? 64 : -130);
        m_kepperCatObj.WorldPosition = Screen.ToWorld(new Vector2(x, 200));
        m_cat = m_kepperCatObj.Add<CatObject>();
        m_cat.m_anim = figure?.Get<Animator>();
    }

    private void RaiseFirstStepEvents()
    {
        if (Globals.gLastAvailableIslandId == 1 && Globals.gLastAvailableLevelId == 2 && !IsWon(1, 2))
            RaiseKeeperEvent(KeeperEventType.NEED_START_LEVEL_2);

        if (OnTutorialStep())
            RaiseKeeperEvent(KeeperEventType.LEVEL_AVAILABLE);
        else if (!Player.IsMarked("was_active_task_tutor"))
        {
            Keeper.m_needUpdateEvents = false;
            m_needBookTutorial = true;
        }
    }

    private void UpdateCat()
    {
        CommonFunctions.UpdateKeeperController();

        // The HUD follows the cat's first phrase; it must come as well when the cat has nothing to say.
        if (Globals.gNeedShowHud && Keeper.EventComplete && !OnShowPhrase())
            ShowHudAndLevels();
    }

    private void WaitForCat()
    {
        CommonFunctions.UpdateKeeperController();
        if (!m_cat.m_allPhraseComplete)
            return;

        if (NeedStartIslandCompleteDialog)
            OpenIslandCompleteDialog();
        m_state = MapState.UPDATE;
    }
}
