/*
 * Builds the locked-island dialog and fills the fields that Init and the cat's animation use. The
 * visible pieces hang under one group, "face", so that Init can shift them together when it
 * changes the root's pivot.
 */
namespace Tarnwick.Game;

public partial class NotEnoughtKeysDialog
{
    [Template(DialogNames.Folder + DialogNames.NotEnoughKeys)]
    internal static void Build(Node root)
    {
        const float width = 880, height = 680;
        var dialog = root.Sized(width, height).Add<NotEnoughtKeysDialog>();
        root.Anchor = new Vector2(0.5f, 0.31f);
        var face = dialog.m_face = root.Group("face");

        // Both offers sit on the tray, so Init hides them together by switching off this one node.
        var tray = dialog.m_tray = face.Plank("tray", 0, -490, 740, 440);
        dialog.m_buttonBuy = tray.PillButton("button_buy", Tone.Gold, 0, 44, 620).WithPrice().Require<Button>();
        dialog.m_buttonSearch = tray.PillButton("button_search", Tone.Green, 0, -108, 620).WithIcon(Icons.Key).Require<Button>();

        face.Card(width, height);
        face.Header(Tone.Violet).Says(TextIds.IslandLockedTitle);
        dialog.m_buttonClose = face.CloseButton().Require<Button>();
        dialog.m_catObj = face.CatOverCard(scale: 0.9f, waits: true);
        dialog.m_catAnim = dialog.m_catObj.Require<Animator>();

        face.Rays(0, 90, 380, Palette.Violet.WithAlpha(0.35f));
        face.Icon("lock", Icons.Lock, -60, 96, 200).Wiggle();
        face.Icon("key", Icons.Key, 90, 76, 170).Bob().Shine();
        dialog.m_infoLabel = face.Text("label_info", 0, -150, 720, 220);
    }
}
