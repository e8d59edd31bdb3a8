/*
 * Explains stars and, on Play, leads the player from the map to a level. CommonFunctions proposes
 * the level; if it has none, an InfoDialog says that all stars are won.
 */
namespace Tarnwick.Game;

/// <summary>Explains stars and offers a level where more can be won.</summary>
public sealed class StarInfoDialog : Dialog
{
    public const int AllStarsWonTextId = 901;

    public Button m_buttonClose = null!;
    public Button m_buttonPlay = null!;

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.STAR_INFO_DIALOG;
        WireButton(m_buttonClose, Close);
        WireButton(m_buttonPlay, Play);
    }

    private void Play()
    {
        // Without a map there is nowhere to open a level, so the failure is reported and the
        // dialog stays open.
        if (App.Map is not { } map)
        {
            CommonFunctions.Fail();
            return;
        }

        var level = CommonFunctions.GetLevelForStarInfoDlg();
        if (level.m_strValue != "" || level.m_intValue != 0)
            map.NeedOpenSelectLevelDialog(level, 1);
        else
            map.StartDialog<InfoDialog>(DialogNames.Info, delay: 1)?.Init(AllStarsWonTextId, false);
        m_needDarkColor = false;
        Close();
    }

    [Template(DialogNames.Folder + DialogNames.StarInfo)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<StarInfoDialog>();
        root.Card(880, 1000);
        root.Header(Tone.Gold).Says(2231);
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
        root.Glow(0, 240, 520, Palette.Gold.WithAlpha(0.5f));
        // The middle star is larger, higher and upright, and is added last. The outer ones turn by
        // 14 and -14, and Bob gets 1.9, 2.5 and 2.2, so the three do not move alike.
        foreach (var side in new[] { -1, 1, 0 })
            root.Icon("star", Icons.Star, side * 205, side == 0 ? 255 : 220, side == 0 ? 230 : 175)
                .Turned(side * -14).Bob(8, 2.2f + side * 0.3f).Shine();
        root.Text("label_info", 0, -70, 720, 350, 44).Says(2232);
        dialog.m_buttonPlay = root.PillButton("button_play", Tone.Green, 0, -350, 560).WithCaption(2233).Require<Button>();
    }
}
