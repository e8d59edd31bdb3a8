/*
 * Runs an ingredient's icon: OnCreate takes the item's name from its node, Init makes the
 * invisible name tag, and Update counts down both the idle blink and the life of a shown tag. A
 * tap goes to the locker dialog's search while the search button is active, and otherwise brings
 * up the tag. Globals.gCurrentItemsToInfo holds the item whose tag is up, so that showing one
 * hides the one before. Init must come before taps can show a tag.
 */
namespace Tarnwick.Game;

/// <summary>The icon of an ingredient, with its counter, its search button and the name tag that a tap brings up.</summary>
public partial class CollectableItem : Component
{
    private const float TagDrop = 132, TagFadeTime = 0.4f, TagLifeTime = 2;
    private const int TagOrder = 1000;

    private static readonly Color ShortColor = Color.FromBytes(251, 81, 105);

    public Node m_findObj = null!;
    public Node m_countObj = null!;
    public Node? m_nameObject;
    public string m_name = "";
    public string m_nameToDraw = "";
    public bool m_needDrawName = true;

    private float m_timeToBlinkIcon;
    private float m_timeToHideName = TagLifeTime;

    public bool NeedDrawName { set => m_needDrawName = value; }

    private static GameApp App => Globals.gGameApp;

    private Label CountLabel => m_countObj.Require<Label>("text_label");

    /// <summary>Only the locker dialog, which passes false, shows the counter and the search button.</summary>
    public void Init(bool fromLevelStart)
    {
        m_findObj.Active = m_countObj.Active = !fromLevelStart;
        RestartBlinkTimer();

        var tag = m_nameObject = Templates.Require(TagTemplate, Node);
        var label = tag.Require<Label>("Text").Says(m_nameToDraw);
        label.Node.Width = label.PreferredWidth;
        // The back is 40 wider than the text, so a name 160 wide gets a tag of 200.
        tag.Width = tag.Require("back").Width = label.PreferredWidth + 40;
        (tag.Y, tag.Alpha) = (-TagDrop, 0);
    }

    public void SetFindObjVisible(bool isVisible) => m_findObj.Active = isVisible;

    public void SetCountStr(int have, int need)
    {
        // Having 2 of 5 reads "2/5" in the short colour; 5 of 5 leaves the label's colour as it
        // is.
        CountLabel.Text = $"{have}/{need}";
        if (have < need)
            CountLabel.Color = ShortColor;
    }

    public void SetBuyCountStr(int need) => CountLabel.Text = $"{need}";

    public void HideInfo()
    {
        // A spent timer makes Update leave the tag alone while it fades.
        m_timeToHideName = 0;
        m_nameObject?.CancelTweens();
        m_nameObject?.FadeTo(0, TagFadeTime);
    }

    public bool IsPointIn() => Rect.Around(Node.WorldPosition, Node.Size * Node.WorldScale.X).Contains(Input.PointerWorldPosition);

    protected override void OnCreate()
    {
        // The node's name is the key to the item's info, so it must be set before this runs.
        m_name = Node.Name;
        m_nameToDraw = CommonFunctions.GetCollectableItemInfoByName(m_name)?.m_drawName ?? App.GetGameText(TextIds.TwilightKey);
    }

    protected override void Update()
    {
        m_timeToBlinkIcon -= Time.Delta;
        if (m_timeToBlinkIcon < 0)
        {
            RestartBlinkTimer();
            Node.Require<Animator>().SetTrigger("blink");
        }

        // Time counts only at full alpha, so the 0.4 s fade-in does not eat into the tag's 2 s.
        if (m_timeToHideName <= 0 || m_nameObject is not { Alpha: 1 })
            return;

        m_timeToHideName -= Time.Delta;
        if (m_timeToHideName > 0)
            return;

        Globals.gCurrentItemsToInfo = null;
        HideInfo();
    }

    protected override void OnPointerDown()
    {
        if (!m_needDrawName || Globals.gOnCraftItem || App.m_board.m_sceneLoading || Node.Alpha != 1
            || App.IsDialogOpen(DialogTypes.STORE_DIALOG) || !IsPointIn())
            return;

        if (m_findObj.Active)
            App.GetDialog<LevelLockerDialog>()?.SearchItemAction(m_name);
        else if (m_nameObject != null)
            ShowName(m_nameObject);
    }

    // A tag that has been shown stands beside the icon, not under it.
    protected override void OnDestroy() => m_nameObject?.Destroy();

    private void RestartBlinkTimer() => m_timeToBlinkIcon = Globals.gRand.Next(5, 8);

    private void ShowName(Node tag)
    {
        // This may be the same item tapped again. HideInfo then spends its timer and starts a
        // fade-out, so the timer reset and CancelTweens below must come after it.
        if (Globals.gCurrentItemsToInfo.Exists())
            Globals.gCurrentItemsToInfo.HideInfo();
        Globals.gCurrentItemsToInfo = this;

        tag.SetParent(Node.Parent);
        tag.SetAsLastSibling();
        tag.SetSorting(SortingLayers.Dialog, TagOrder);
        tag.WorldScale = Vector2.One;

        float drop = App.m_gameSettings.IsMacBuild ? TagDrop * Globals.gGameHeight / Globals.gDefaultGameHeight : TagDrop;
        // Keeps the whole tag on screen: a game width of 1000 and a tag of 200 allow centres from
        // -400 to 400. A tag wider than the screen gets 0 and sits in the middle.
        float reach = Math.Max(0, Globals.gGameWidth - tag.Width) / 2;
        tag.WorldPosition = new Vector2(Math.Clamp(Node.WorldPosition.X, -reach, reach), Node.WorldPosition.Y - drop);

        m_timeToHideName = TagLifeTime;
        tag.CancelTweens();
        tag.FadeTo(1, TagFadeTime);
    }
}
