/*
 * Builds the node tree of the game scene and fills the fields through which the rest of GameBoard
 * reaches its widgets. Build adds the component first, then the layers, then the two bars and the
 * developer controls, which hang on those layers. The scoring code later drives the labels, fills
 * and marks made here, and the booster list ties each button to its kind and labels. Several nodes
 * are found again by name, so a name here is part of the contract.
 */
namespace Tarnwick.Game;

public partial class GameBoard
{
    private const string Art = "images/board/";

    [Template(SceneNames.Game)]
    internal static void Build(Node root)
    {
        var board = root.Add<GameBoard>();
        board.m_background = root.Group("background").Add<Image>();
        board.m_backgroundBlur = root.Group("background_blur").Add<Image>();
        // The blurred copy starts fully transparent over the plain background.
        board.m_backgroundBlur.Node.Alpha = 0;
        if (Globals.IsTwilight)
            root.Fireflies(0, -200, Screen.Width, 1400);

        // LiftOff moves a taken tile under this node and keeps its world position.
        board.m_chipsLayer = root.Group("chips_layer");
        board.m_chipsForFlyLayer = root.Group("chips_for_fly_layer");
        // These three layers sort with the interface, which keeps the HUD and the particles in
        // front of the tiles.
        board.m_hudLayerObj = AboveTiles(root, "hud_layer");
        board.m_particleLayer = AboveTiles(root, "particle_layer");
        board.m_interfaceLayerObj = AboveTiles(root, "interface_layer");
        // Needs the particle layer as its parent, and stays inactive after it is made.
        Templates.Require(MultiplierCheer, board.m_particleLayer).Inactive();

        // The bars hang on m_hudLayerObj and the developer controls on m_interfaceLayerObj, so
        // both layers must exist before these calls.
        board.BuildTopBar();
        board.BuildBottomBar();
        board.BuildDeveloperControls();
        board.BuildStandardLayers(root);
    }

    private static Node AboveTiles(Node root, string name)
    {
        var layer = root.Group(name, 0, 0, Screen.Width, Screen.Height);
        layer.SetSorting(SortingLayers.Interface);
        return layer;
    }

    /// <summary>
    /// The fill picture copies the size of its bar, so the bar must be sized beforehand. The
    /// ProgressBar sits on the bar and not on the picture, so its Node is what PlaceMarks measures
    /// and moves.
    /// </summary>
    private static ProgressBar AddFill(Node bar, string sprite, FillMethod method)
    {
        bar.Picture("imageProgress", sprite).Sized(bar.Width, bar.Height).Require<Image>().FillMethod = method;
        return bar.Add<ProgressBar>();
    }

    private static (Button Button, Label Count, Label Price) BuildBooster(Node bar, string name, string icon)
    {
        var button = bar.Group(name, 0, 0, 190, 190).Clickable();
        // The name is needed by the line below and by the fade in the blink clip. The rays stay
        // invisible until that clip fades them in.
        button.Rays(0, 0, 400).Name = "rays";
        button.Require("rays").Alpha = 0;
        var face = button.Picture("face", Art + "booster_button");
        face.Icon("icon", icon, 0, 4, 122);
        var count = face.Badge("count", 66, -58).Require<Label>("text_label");
        var tag = face.Picture("price", Art + "price_badge", 0, -80);
        tag.Icon("coin", Icons.Coin, -48, 2, 50);
        var price = tag.WhiteText("text_label", 22, 4, 88, 50, 38, Tone.Gold);

        // The clips address their targets by the node names given above, \"face\", \"icon\" and
        // \"rays\", so renaming a node means changing its clips too.
        var animator = button.Add(new Animator { ReturnsToRest = true, BlendTime = 0.1f }).On(ButtonShow, ButtonShowClip);
        animator.AddClip(ButtonStay, 0.1f);
        // The face grows from nothing, overshoots to 1.18 and settles at 1.
        animator.AddClip(ButtonShowClip, 0.55f).Scale("face", (0, 1), (0.18f, 1.18f), (0.55f, 1, Ease.OutBack)).Shake("icon");
        // The first and last keys are equal, scale 1 and alpha 0.6, so the loop has no visible
        // jump.
        animator.AddClip(ButtonBlink, 0.9f).Scale("face", (0, 1), (0.45f, 1.14f), (0.9f, 1))
            .Fade("rays", (0, 0.6f), (0.45f, 1), (0.9f, 0.6f)).Loop();
        return (button.Require<Button>(), count, price);
    }

    private void BuildTopBar()
    {
        // Positions count from the middle of the screen with y upwards: the top bar sits at 845,
        // the bottom one at -840.
        m_hudTop = m_hudLayerObj.Group("hud_top", 0, 845, Screen.Width, 230);
        m_hudTop.Picture("wood", Art + "hud_top", 0, 55);

        var combo = m_hudTop.Picture("combo", Art + "combo_orb", -424, 10);
        // UpdateComboIndicatorProgress sets how much of this ring is filled.
        m_comboIndicator = combo.Picture("combo_indicator", Art + "combo_ring").Require<Image>();
        m_comboIndicator.FillMethod = FillMethod.Clockwise;
        // UpdateScoreMult shows this ice while freeze time is left and spawns the thaw effect at
        // its position.
        m_comboFreezeObj = combo.Picture("combo_freeze", Art + "combo_ice");
        m_comboFreezeObj.Shine();
        m_textLabelScoresMult = combo.WhiteText("label_scores_mult", 0, 3, 116, 80, 58, Tone.Violet);

        m_textLabelScore = m_hudTop.WhiteText("label_scores", -10, 60, 400, 84, 68);
        m_hudTop.Picture("score_track", Art + "score_track", -10, -32);
        // The width of 560 is the scale on which PlaceMarks spreads the stars, so a new width
        // moves them as well.
        var bar = m_hudTop.Group("score_bar", -10, -30, 560, 36);
        m_progressBarScores = AddFill(bar, Art + "score_fill", FillMethod.FromLeft);
        // A mark is an empty icon with the full one laid over it, filled from the bottom when
        // AwardStar sets its progress to 1. The x of 0 is provisional until PlaceMarks runs.
        ProgressBar Mark(string name, string empty, string full, float size) =>
            AddFill(bar.Icon(name, empty, 0, 4, size), full, FillMethod.FromBottom);
        ProgressBar Star(int number) => Mark($"star_{number}", Icons.StarEmpty, Icons.Star, 92);
        // Stars and keys are both built in every mode, because PlaceMarks positions both;
        // AwardStar is given the keys in twilight and the stars otherwise.
        ProgressBar Key(int number) => Mark($"key_{number}", Icons.KeyEmpty, Icons.Key, 112);
        (m_progressStar1, m_progressStar2, m_progressStar3) = (Star(1), Star(2), Star(3));
        (m_progressKey1, m_progressKey2, m_progressKey3) = (Key(1), Key(2), Key(3));

        var options = m_hudTop.RoundButton("button_options", Tone.Blue, Icons.Gear, 440, 10);
        options.Icon("fb_image", "images/kit/round_green", 46, -44, 54).Icon("icon", Icons.Person, 0, 1, 32);
        m_optionsButton = options.Require<Button>();
    }

    private void BuildBottomBar()
    {
        m_hudBottom = m_hudLayerObj.Group("hud_bottom", 0, -840, Screen.Width, 240);
        m_hudBottom.Picture("wood", Art + "hud_bottom", 0, -10);
        (m_buttonMovesHint, m_movesCountLabel, m_movesPriceLabel) = BuildBooster(m_hudBottom, "button_moves_hint", Icons.ShowMoves);
        (m_buttonBombHint, m_bombCountLabel, m_bombPriceLabel) = BuildBooster(m_hudBottom, "button_bomb_hint", Icons.Bomb);
        (m_buttonUndoHint, m_undoCountLabel, m_undoPriceLabel) = BuildBooster(m_hudBottom, "button_undo_hint", Icons.Undo);
        // The entries take the references as they are now, so the three boosters must be built
        // first.
        m_boosters =
        [
            new(BoosterKind.ShowMoves, m_buttonMovesHint, m_movesCountLabel, m_movesPriceLabel),
            new(BoosterKind.Bomb, m_buttonBombHint, m_bombCountLabel, m_bombPriceLabel),
            new(BoosterKind.Undo, m_buttonUndoHint, m_undoCountLabel, m_undoPriceLabel),
        ];
    }

    private void BuildDeveloperControls()
    {
        // This button hangs on the interface layer itself, so switching the editor container off
        // or on leaves it alone.
        cheatMenuButton = m_interfaceLayerObj.RoundButton("button_cheat_menu", Tone.Violet, Icons.Info, 480, 672, 96);
        cheatMenuButton.Require<Button>().Clicked += StartCheatMenu;
        _editorBtnsContainer = m_interfaceLayerObj.Group("editor_buttons", 0, 672);

        var anyPair = _editorBtnsContainer.PillButton("button_cheat_pairs", Tone.Cream, -380, 0, 280, 100);
        anyPair.Require<Button>().Clicked += SetChipCheats;
        _cheatModeLabel = anyPair.Require<Label>("text_label").Says("any pair");

        var win = _editorBtnsContainer.PillButton("button_cheat_win", Tone.Green, -100, 0, 240, 100);
        // After this the label answers to \"Text\", and a lookup by the old name no longer finds
        // it here.
        win.Require("text_label").Name = "Text";
        m_cheatWinButton = win.Require<Button>();
        m_cheatWinButton.Clicked += CheatWin;
        // GetDynamicStarCoeff writes to this label whenever it runs, so it must exist even where
        // the developer controls are not shown.
        _dynCoeffLabel = _editorBtnsContainer.WhiteText("label_coeff", 220, 4, 340, 70, 40);
    }
}
