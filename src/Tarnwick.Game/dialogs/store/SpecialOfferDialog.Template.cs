namespace Tarnwick.Game;

public partial class SpecialOfferDialog
{
    private const float SceneY = 345;

    [Template(DialogNames.Folder + DialogNames.HalloweenOffer)]
    internal static void BuildHalloween(Node root)
    {
        var scene = Build(root, "halloween", TileSets.Halloween, Tone.Violet, TextIds.HalloweenOffer, captionId: 2622);
        scene.Fireflies(0, -40, 720, 360);
    }

    [Template(DialogNames.Folder + DialogNames.ChristmasOffer)]
    internal static void BuildNewYear(Node root)
    {
        var scene = Build(root, "new_year", TileSets.NewYear, Tone.Red, TextIds.NewYearOffer, captionId: 2623);
        scene.Twinkles(0, 40, 720, 400);
    }

    /// <summary>Returns the holiday's picture.</summary>
    private static Node Build(Node root, string holiday, int setId, Tone tone, int titleId, int captionId)
    {
        var dialog = root.Add<SpecialOfferDialog>();
        root.Card(920, 1480);
        var scene = root.Picture("scene", $"{StoreKit.Folder}{holiday}_scene", 0, SceneY);
        root.Header(tone).Says(titleId);
        dialog.BuildTiles(root.Group("tile_set", 0, 130), setId);
        root.Text("label_tile_set", 0, -42, 760, 70, 44).Says(captionId);

        root.Picture("coins", StoreKit.Folder + "coins_2", -170, -160).Scaled(0.8f);
        dialog.m_coinsCountLabel = root.CoinsText(130, -164, 360, 92).Aligned(Align.Start);
        (dialog.m_heartsCountLabel, dialog.m_movesCountLabel, dialog.m_undoCountLabel, dialog.m_bombCountLabel) = root.OfferGoods(-360);
        dialog.m_buttonBuy = root.PillButton("button_buy", Tone.Green, 0, -585, 500, 164).Require<Button>();
        dialog.m_buttonClose = root.CloseButton().Require<Button>();
        return scene;
    }

    private void BuildTiles(Node fan, int setId)
    {
        m_chipSetAnim = fan.Add<Animator>();
        var show = m_chipSetAnim.AddClip("show", 0.9f).Fade("", (0, 0), (0.05f, 1));
        fan.Alpha = 0;
        for (int i = 0; i < 3; i++)
        {
            int side = i - 1;
            var place = fan.Group($"place_{i}", side * 170, -18 * Math.Abs(side)).Turned(-12 * side).Scaled(1.3f);
            place.SampleTile(setId, i).Bob(8, 2 + 0.3f * i);
            show.PopIn(place.Name, 0.15f * i, 0.45f);
        }
    }
}
