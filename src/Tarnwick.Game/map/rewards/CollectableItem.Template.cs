/*
 * Builds in code the node trees of ingredients, potions, name tags and the potion burst, each
 * under the path in its Template attribute. BuildIngredient and BuildPotion look up a sprite
 * first, then share BuildPicture, which makes a holder at scale 0, the picture inside it and an
 * Animator with the basic clips. The names given here are a contract: CollectableItem finds
 * "text_label", "Text" and "back" by them, and the map's drops play "stay_lvl_locker".
 */
namespace Tarnwick.Game;

// Ingredients and potions are unseen until their animator is told how to bring them in.
public partial class CollectableItem
{
    public const string TemplateFolder = "prefabs/collectable_items/";
    public const string PotionFolder = "prefabs/potions/";

    /// <summary>The bare picture inside an ingredient or a potion, which flies on its own during crafting.</summary>
    public const string PicturePath = Holder + "/" + Picture;

    private const string TagTemplate = TemplateFolder + "col_name";
    private const string Holder = "col_item_root", Picture = "item_root", Resting = "stay_lvl_locker";

    [Template(TemplateFolder + "*")]
    internal static bool BuildIngredient(Node root, string name)
    {
        // The key's sprite comes from Icons; other names are tried as they are, then under their
        // premium name. A failed lookup returns before anything is added to root.
        if ((name == "twilight_key" ? Icons.Key : FindSprite("images/items/", name)) is not { } sprite)
            return false;

        root.Sized(140, 140).Add<HitArea>();
        var animator = BuildPicture(root, sprite, 124);
        var holder = root.Require(Holder);
        // CollectableItem uses both fields without a null check, so they must be filled before its
        // Init runs.
        var item = root.Add<CollectableItem>();
        item.m_countObj = holder.Picture("count", "images/crafting/count", 0, -66);
        item.m_countObj.Text("text_label", 0, 1, 80, 40, 30).Wrap = false;
        item.m_findObj = holder.Picture("find", "images/crafting/find", 50, 46).Pulse(0.1f);

        const string reveal = "show_lvl_locker_win_dlg";
        // The hidden clip lasts no time and just pins the scale at 0. The reveal swells to 1.35 at
        // 0.3 s, settles at 1 by 0.7 s and then rests.
        animator.AddClip("hided", 0).Scale(Holder, (0, 0));
        animator.AddClip(reveal, 0.7f).Then(Resting)
            .Scale(Holder, (0, 0), (0.3f, 1.35f, Ease.OutCubic), (0.7f, 1, Ease.OutBack))
            .Rotate(Picture, (0, -25), (0.35f, 10), (0.7f, 0));
        animator.AddClip("blink", 0.6f).Then(Resting).Shake(Picture, 0, 8).Scale(Picture, (0, 1), (0.2f, 1.1f), (0.6f, 1));
        // A blink starts from the resting clip, so the timer in CollectableItem.Update does not
        // cut into a reveal.
        animator.On("show_win", reveal).On("blink", "blink", from: Resting);
        return true;
    }

    [Template(PotionFolder + "*")]
    internal static bool BuildPotion(Node root, string name)
    {
        if (FindSprite("images/potions/", name) is not { } sprite)
            return false;

        BuildPicture(root.Sized(220, 220), sprite, 220);
        root.Require(PicturePath + "/icon").Bob(8).Sway(3);
        return true;
    }

    [Template(TagTemplate)]
    internal static void BuildTag(Node root)
    {
        // High enough to cover the counter whole.
        root.Picture("back", "images/crafting/tag", 0, 32);
        root.WhiteText("Text", 0, 35, 200, 56, 38).Wrap = false;
    }

    [Template("prefabs/particles/potion_complete")]
    internal static void BuildPotionBurst(Node root)
    {
        root.Shockwave(0, 0, 340);
        root.SparkleBurst(0, 0, 360);
        root.Trail();
    }

    private static Animator BuildPicture(Node root, string sprite, float size)
    {
        // The entrance scales the outer group and the blink scales the inner one, so neither
        // overwrites the other's value.
        var picture = root.Group(Holder).Scaled(0).Group(Picture);
        picture.Icon("icon", sprite, 0, 0, size);
        var glints = picture.Twinkles(0, 0, size * 0.8f, size * 0.8f);
        (glints.Rate, glints.Size) = (size / 100, (size * 0.14f, size * 0.26f));

        var animator = root.Add<Animator>();
        animator.AddClip("show", 0.35f).PopIn(Holder).Then(Resting);
        animator.AddClip(Resting, 0).Scale(Holder, (0, 1));
        return animator;
    }

    // The premium edition knows some items under other names.
    private static string? FindSprite(string folder, string name) =>
        new[] { folder + name, folder + CommonFunctions.GetCollectableItemNameInPrem(name) }
            .FirstOrDefault(path => Resources.LoadSprite(path) != null);
}
