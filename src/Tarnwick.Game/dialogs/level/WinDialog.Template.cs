namespace Tarnwick.Game;

public sealed partial class WinDialog
{
    private const float CardHeight = 1020;

    /// <summary>
    /// Has the card and the parcel of the win dialog decoded aside while the banner stands, so that the frame that opens the
    /// dialog does not wait for them.
    /// </summary>
    public static void DecodePicturesAhead()
    {
        Kit.DecodeAhead("card");
        Kit.DecodeAhead("shadow");
        Stage.DecodeAhead(Resources.LoadSprite(DialogArt.Folder + "parcel"));
    }

    [Template(DialogNames.Folder + DialogNames.Win)]
    internal static void Build(Node root)
    {
        const float top = CardHeight / 2, captionY = top - StarsEnd - 42;

        var dialog = root.Add<WinDialog>();
        var card = dialog.BuildCard(CardHeight, TextIds.LevelComplete, showTime: 2);
        dialog.m_headerTwilight = card.Text("header_twilight", 0, captionY, 720, 64, 48).Says(1707);
        if (Globals.IsTwilight)
            card.Picture("night", DialogArt.Folder + "night_band", 0, top - StarsDepth + 6).Fireflies(0, -20, 640, 180);
        else
            card.Text("label_found", 0, captionY, 720, 64, 48).Says(2200);

        for (var i = 0; i < SlotCount; i++)
            dialog.m_unknownObj.Add(dialog.BuildCover(card.Slot($"slot_{i + 1}", (i - 1) * 245, captionY - 162, 212)));
    }

    private Node BuildCover(Node slot)
    {
        // Tall enough to take a tap on the price, which hangs over the slot's edge.
        var cover = slot.Group("unknown", 0, 0, slot.Width, slot.Height + 80);
        cover.Glow(0, 0, 260, Palette.Sunlight).Alpha = 0;
        cover.Group("lid").Picture("parcel", DialogArt.Folder + "parcel", 0, 8).Wiggle(3.4f);

        var price = cover.Group("price", 0, -108);
        price.Picture("tag", DialogArt.Folder + "price_tag").Icon("coin", Icons.Coin, -54, 4, 58);
        price.WhiteText("text_label", 28, 5, 104, 52, 42, Tone.Gold).Says(Stored.Text(m_buyItemPrice));
        price.Alpha = 0;
        cover.SparkleBurst(0, 0, 170).Wait();

        var animator = cover.Add<Animator>();
        animator.AddClip("offer", 0.35f).Fade("price", (0, 1)).PopIn("price");
        animator.AddClip("rotate", 0.4f)
            .ScaleX("lid", (0, 1), (0.16f, 0, Ease.InQuad)).ScaleY("lid", (0, 1), (0.16f, 1.25f))
            .PopOut("price").Fade("glow", (0, 0), (0.15f, 1), (0.4f, 0.75f))
            .At(0, _ => SoundsManager.Play(Sounds.ItemReveal))
            .At(0.1f, CommonFunctions.PlayAllParticleSystems);
        return cover;
    }
}
