/*
 * Shows the seven prizes of the week and hands over today's. OnCreate has to run before Init: it
 * reads the stored table or makes one, and Place fills m_prizeInfo and m_prizeObjects in day order
 * for ShowDay to use. ButtonPress records the claim, moves the day on, grants the prize and hides
 * the dialog.
 */
namespace Tarnwick.Game;

/// <summary>A week of prizes, one for each day in a row that the player comes back.</summary>
public partial class DailyGiftDialog : Dialog
{
    private const int Days = 7;
    private const int DayText = 2, TodayText = 295;

    public List<Label> m_daysLabels = [];
    public List<Node> m_prizePlaces = [];
    public Animator m_lastDayAnim = null!;

    private readonly List<string> m_prizeNames = [PrizeNames.Bomb, PrizeNames.ShowMove, PrizeNames.Undo];
    private readonly List<PrizeInfo> m_prizeInfo = [];
    private readonly List<Node> m_prizeObjects = [];
    private Node m_takeButton = null!;
    private string m_dailyGiftFlag = "";
    private int m_currentDay;

    private static User Player => Globals.User;

    public void Init(int headerTextId, int infoTextId, int currentDay)
    {
        m_currentDay = currentDay;
        // Built on opening and stored by ButtonPress as it is, however long the dialog stays open,
        // whereas the ticks are read at the press.
        m_dailyGiftFlag = CommonFunctions.BuildNowDaylyGiftFlag();
        m_takeButton = Node.Require("button_take");
        WireButton(m_takeButton.Require<Button>(), ButtonPress);
        CommonFunctions.SetButtonTextLabel(m_takeButton, TextIds.TakePrize);
        InitHeaderText(headerTextId);

        for (int day = 1; day <= Days; day++)
            ShowDay(day);
        if (currentDay == Days)
            m_lastDayAnim.SetTrigger("active");
    }

    public void ButtonPress()
    {
        if (m_dailyGiftFlag != "")
        {
            Player.SetFlagByName(ProfileKeys.DailyGiftDate, m_dailyGiftFlag);
            Player.SetFlagByName(ProfileKeys.DailyGiftTicks, Stored.Text(Time.SteadyUtcNow.Ticks));
        }

        // Only taking moves the week on, so closing the dialog never skips a prize.
        Player.SetIntFlag(ProfileKeys.DailyGiftDay, m_currentDay + 1);
        // Day 7 ends the week, as does a day outside 1 to 7: the prize table is cleared, and so is
        // the day just written.
        if (m_currentDay is < 1 or >= Days)
        {
            Player.SetFlagByName(ProfileKeys.DailyGiftPrizes, "");
            Player.SetFlagByName(ProfileKeys.DailyGiftDay, "");
        }

        // Guards the day - 1 index below; a day out of range grants nothing, and the dialog then
        // removes itself since no flight will.
        bool hasPrize = m_currentDay is >= 1 and <= Days;
        if (hasPrize)
            Grant(m_prizeInfo[m_currentDay - 1], m_prizeObjects[m_currentDay - 1]);
        Player.StoreClaim();

        // The prize's flight removes the dialog when it is over.
        HideDialog(1, DefaultDelay, needRemove: !hasPrize);
        App.GetDialog<TutorialDialog>()?.CloseDialog(false);
    }

    protected override void OnCreate()
    {
        m_dialogType = DialogTypes.DAILY_GIFT_DIALOG;
        var table = ReadTable(Player.GetFlagByName(ProfileKeys.DailyGiftPrizes));
        // A new table is saved as soon as it is made, not when a prize is taken, so the week keeps
        // the prizes that were shown.
        if (table == null)
            Player.SaveDaylyGiftInfo(table = MakeTable());
        table.ForEach(Place);
    }

    /// <summary>The gift neither dims nor closes on a tap outside.</summary>
    protected override void Update() { }

    /// <summary>
    /// Expects seven entries parted by spaces, such as "bomb=1" or "heart=20". Another number of
    /// entries returns null quietly, a malformed entry among seven is also reported, and either way
    /// OnCreate makes a new table.
    /// </summary>
    private static List<PrizeInfo>? ReadTable(string stored)
    {
        var entries = stored.Split(' ');
        if (entries.Length != Days)
            return null;

        List<PrizeInfo> table = [];
        foreach (string entry in entries)
        {
            if (entry.Split('=') is not [var name, var amount] || PrizeNames.IconOf(name) == null || !Parse.TryInt(amount, out int count))
            {
                CommonFunctions.Fail("Wrong daily gift prize");
                return null;
            }
            table.Add(Prize(name, count));
        }
        return table;
    }

    private static PrizeInfo Prize(string name, int count) => new() { m_name = name, m_count = count };

    private static void Grant(PrizeInfo prize, Node display)
    {
        display.SetSorting(SortingLayers.Dialog, BaseBoard.AboveDialogsOrder);
        App.Map?.StartFlyDaylyGiftRewardToHud(display);
        Prizes.Grant(prize.m_name, prize.m_count);
    }

    private List<PrizeInfo> MakeTable()
    {
        var names = CommonFunctions.ShuffleList(m_prizeNames);
        // Next(2) gives 0 or 1, so the fourth name repeats one of the first two and never the
        // third. The double prizes of days 5 and 6 thus always differ.
        names.Add(names[Globals.gRand.Next(names.Count - 1)]);

        // A newcomer has not met the undo yet.
        if (!Player.IsMarked(ProfileKeys.FirstDailyGiftMade))
        {
            Player.Mark(ProfileKeys.FirstDailyGiftMade);
            // Replaces day 1 only. The fourth name was copied before, so undo can still turn up
            // later in the week, and day 2 may repeat day 1.
            names[0] = Globals.gRand.Next(2) == 0 ? PrizeNames.Bomb : PrizeNames.ShowMove;
        }

        return
        [
            Prize(names[0], 1), Prize(names[1], 1), Prize(PrizeNames.Heart, 20), Prize(PrizeNames.Coins, 150),
            Prize(names[2], 2), Prize(names[3], 2), Prize(PrizeNames.Coins, 300),
        ];
    }

    /// <summary>
    /// The count so far serves as the index, so prizes must come in day order, one call each. Day 7
    /// is drawn as a chest, but m_prizeInfo keeps the real prize for Grant.
    /// </summary>
    private void Place(PrizeInfo prize)
    {
        int index = m_prizeInfo.Count;
        var place = m_prizePlaces[index];
        string amount = prize.m_name == PrizeNames.Heart ? PrizeDisplay.Minutes(prize.m_count) : PrizeDisplay.Times(prize.m_count);
        var display = PrizeDisplay.Create(index == Days - 1 ? PrizeDisplay.Chest : prize.m_name, place.Parent!, place.Position, amount);
        // The display takes over the placeholder's slot among the page's children, read before the
        // placeholder is destroyed.
        display.SiblingIndex = place.SiblingIndex;
        place.Destroy();
        m_prizeInfo.Add(prize);
        m_prizeObjects.Add(display);
    }

    private void ShowDay(int day)
    {
        var (label, display) = (m_daysLabels[day - 1], m_prizeObjects[day - 1]);
        bool isToday = day == m_currentDay;
        label.Text = isToday ? App.GetGameText(TodayText) : $"{App.GetGameText(DayText)} {day}";
        DressPage(label, display, isToday, wasTaken: day < m_currentDay);

        var animator = display.Require<Animator>();
        // The prizes appear one after another: day 1 without delay, day 7 after 0.6.
        display.After(0.1f * (day - 1), () =>
        {
            animator.SetTrigger("show");
            animator.SetTrigger(isToday ? "stay_active" : "stay");
        });
    }
}
