/*
 * Builds the dialog's node tree and fills the node and label fields that the rest of
 * LevelLockerDialog works with. Build adds the component to the root, makes the card, close button
 * and cat, has BuildRecipe and BuildCraftButton fill the card, and ends with the speech bubble.
 * The locker is not known yet at this point: Init later adds its parts to the empty items group
 * and its potion at the potion_place marker.
 */
namespace Tarnwick.Game;

public partial class LevelLockerDialog
{
    private const string BuyButtonSprite = "images/kit/button_gold";

    [Template(DialogNames.Folder + DialogNames.LevelLocker)]
    internal static void Build(Node root)
    {
        var dialog = root.Sized(Screen.Width, Screen.Height).Add<LevelLockerDialog>();

        var card = dialog.m_itemsBack = root.Group("itemsBack", 0, -240);
        card.Card(920, 1240);
        card.Header(Tone.Violet);
        dialog.m_buttonClose = card.CloseButton();
        dialog.m_keeperCat = card.CatOverCard(290, 0.9f, waits: true);
        dialog.BuildRecipe(card);
        dialog.BuildCraftButton(card);

        // The bubble's own group leaves with the cat while a tutorial has the cat speak elsewhere.
        var words = root.Group("info");
        dialog.m_keeperCat.Require<CatPuppet>().DucksWith = words;
        dialog.m_infoBack = words.Bubble("infoBack", -200, 660, 620, 390, Side.Right, -40);
        dialog.m_aboutLockerInfo = dialog.m_infoBack.Text("label_info", 0, 4, 546, 316, 42);
    }

    private static void BuildDish(Node container, Vector2 place) => container.Picture("dish", "images/crafting/dish", place.X, place.Y);

    private void BuildRecipe(Node card)
    {
        // Shared by the circle, signs, rays, glows, items and potion marker, so they stay
        // concentric when it changes.
        const float centre = 10;
        m_itemToCraftName = card.Text("label_potion", 0, 452, 740, 76, 54);
        card.Picture("circle", "images/crafting/circle", 0, centre);
        card.Picture("signs", "images/crafting/signs", 0, centre).Spin(90);
        card.Rays(0, centre, 520, Palette.Sunlight.WithAlpha(0.45f));
        card.Glow(0, centre, 480).Pulse(0.1f, 2.4f);
        card.Glow(0, centre, 360, Color.White);
        m_itemsContainer = card.Group("items", 0, centre).Scaled(1.48f);
        m_itemToCraftPos = card.Group("potion_place", 0, centre);
    }

    private void BuildCraftButton(Node card)
    {
        m_craftButton = card.PillButton("button_craft", Tone.Green, 0, -478, 580);
        // Looked up before the price group is added, because that group brings a second text_label
        // under the same button.
        m_craftBtnLabelObj = m_craftButton.Require("text_label");

        // Sits at the label's height and starts hidden; StartBuyMode hides the label and shows
        // this group in its place.
        var price = m_craftBtnPriceLabelObj = m_craftButton.Group("price", 0, m_craftBtnLabelObj.Y).Inactive();
        m_craftBtnText = price.WhiteText("text_label", -120, 0, 260, 90, 54, Tone.Gold);
        price.Icon("price_icon", Icons.Coin, 56, 0, 70);
        m_craftBtnPrice = price.WhiteText("text_label_price", 180, 0, 160, 90, 54, Tone.Gold).Aligned(Align.Start);
    }
}
