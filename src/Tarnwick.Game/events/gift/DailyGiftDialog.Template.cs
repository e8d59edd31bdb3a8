/*
 * Lays out the calendar and later dresses its leaves for the current day. Build adds the pages in
 * day order, and AddPage appends each page's label and prize place to the lists, so index day - 1
 * means the same day in both. DressPage then marks today's leaf and the days already taken.
 */
namespace Tarnwick.Game;

// Six leaves of a calendar, and a wide one for the chest of the seventh day.
public partial class DailyGiftDialog
{
    private const string Art = "images/daily_gift/";
    private const float PageHeight = 286;

    [Template(DialogNames.Folder + DialogNames.DailyGift)]
    internal static void Build(Node root)
    {
        var dialog = root.Add<DailyGiftDialog>();
        root.Card(950, 1290);
        root.Header();
        // Three columns and two rows through integer division: day 1 (i = 0) lands at -272, 372
        // and day 6 (i = 5) at 272, 72.
        for (int i = 0; i < Days - 1; i++)
            dialog.AddPage(i + 1, "page_blue", Tone.Blue, (i % 3 - 1) * 272, 372 - i / 3 * 300, 256);

        var last = dialog.AddPage(Days, "page_violet", Tone.Violet, 0, -244, 800, 318);
        var hoard = last.Group("hoard", 0, -50);
        // Puts the hoard just after the leaf picture, which is child 0, so it stays behind the
        // prize and the label.
        hoard.SiblingIndex = 1;
        hoard.Picture("left", Art + "hoard", -232, -6);
        hoard.Picture("right", Art + "hoard", 232, -6).Scale = new(-1, 1);
        hoard.Twinkles(0, 10, 700, 170);
        dialog.m_lastDayAnim = hoard.Add<Animator>();
        // The halves stretch by turns, left until 0.6 and right until 1.2.
        dialog.m_lastDayAnim.AddClip("active", 1.2f).Loop()
            .ScaleY("left", (0, 1), (0.3f, 1.1f), (0.6f, 1)).ScaleY("right", (0.6f, 1), (0.9f, 1.1f), (1.2f, 1));

        root.PillButton("button_take", Tone.Green, 0, -502, 480).Require("text_label").Pulse();
    }

    private static void DressPage(Label label, Node display, bool isToday, bool wasTaken)
    {
        var page = label.Node.Parent!;
        if (isToday)
        {
            page.Require<Image>("leaf").Sprite = Resources.LoadSprite(Art + "page_today");
            label.OutlineColor = label.ShadowColor = Tone.Green.Outline();
            // Drawn last, today's leaf lies over its neighbours.
            page.SetAsLastSibling();
        }
        else if (wasTaken)
        {
            display.Alpha = 0.45f;
            page.Icon("taken", Icons.Tick, 62, -6, 120).PopIn(0.9f);
        }
    }

    private Node AddPage(int day, string leaf, Tone tone, float x, float y, float width, float height = PageHeight)
    {
        var page = Node.Group($"day_{day}", x, y);
        page.Picture("leaf", Art + leaf).Sized(width, height);
        m_prizePlaces.Add(page.Group("place", 0, day == Days ? 4 : -22));
        var label = page.WhiteText("label_day", day == Days ? -250 : 0, height / 2 - 44, 220, 56, 40, tone);
        label.Wrap = false;
        m_daysLabels.Add(label);
        return page;
    }
}
