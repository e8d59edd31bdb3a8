/*
 * Offers an advertisement button beside a text that changes once the adventure's time is up. Build
 * lays out the panel, OnCreate wires the button, and Update compares the time left with what the
 * text last said, rewriting it only when that answer changes.
 */
namespace Tarnwick.Game;

/// <summary>The panel under the adventure that trades an advertisement for one more hour.</summary>
public sealed class AdventureViewAdsDilaog : Dialog
{
    private const int MoreTimeText = 309;

    public RewardedAdButton m_buttonViewAds = null!;
    public Label m_labelInfo = null!;

    /// <summary>
    /// Null until the first Update, so either answer differs from it and the text is written at
    /// once.
    /// </summary>
    private bool? m_saysTimeOver;

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.ADVENTURE_VIEW_ADS;
        m_skipTypesToApplayDarkColor = [DialogTypes.ADVENTURE_DIALOG];

        // The adventure dialog looks for taps outside the two of them.
        m_needCheckClickOut = false;
        // Needs the button that Build assigns after adding this component.
        m_buttonViewAds.Node.Require<Button>().Clicked += m_buttonViewAds.WaitForNextAd;
    }

    protected override void Update()
    {
        base.Update();
        bool timeOver = Globals.gAdvTime <= 0;
        if (timeOver == m_saysTimeOver)
            return;

        m_saysTimeOver = timeOver;
        m_labelInfo.Text = (timeOver ? App.GetGameText(AdventureDialog.TimeOverText) + " " : "") + App.GetGameText(MoreTimeText);
    }

    [Template(DialogNames.Folder + DialogNames.AdventureViewAds)]
    internal static void Build(Node root)
    {
        var panel = root.Add<AdventureViewAdsDilaog>();
        panel.m_buttonViewAds = root.AdPanel().Node.Add<RewardedAdButton>();
        root.Icon("clock", Icons.Clock, -360, 4, 120).Wiggle();
        panel.m_labelInfo = root.Text("label_info", -105, 4, 370, 156, 42);
    }
}
