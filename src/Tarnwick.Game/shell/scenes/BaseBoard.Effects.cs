/*
 * Runs short effects on nodes that destroy themselves when their last tween ends, so a caller need
 * not clean up. Notices are built here from a template in the dialog layer. The flying coin comes
 * from the caller and is used up by the flight.
 */
namespace Tarnwick.Game;

// Small effects that any board can show over its dialogs.
public partial class BaseBoard
{
    public void ShowNotEnoughtHeartsEffect() => ShowNotice(TextIds.NotEnoughHearts);

    public void ShowNotEnoughtCoinsEffect() => ShowNotice(TextIds.NotEnoughCoins);

    /// <summary>Flies a coin to the counter and, when asked to, credits the coins as it lands.</summary>
    public void StartFlyDailyGiftCoinToMoney(Node coinObj, int coinsCount, bool needAdCoinReward)
    {
        // Stays the target on a board that is neither the map nor a game board.
        var end = Vector2.Zero;
        if (this is MapMenu map)
        {
            end = map.m_coinIcon.WorldPosition;
            coinObj.Alpha = 0;
            coinObj.FadeTo(1, 0.3f);
        }
        else if (m_type == BoardType.GAME_BOARD)
        {
            end.Y = Globals.gGameHeight * 0.5f + 200;
        }

        // Times both the flight and the credit, which keeps them in step.
        const float flightTime = 1;
        var path = CommonFunctions.CalcBezierPath(coinObj.WorldPosition, end, 200, 1);
        coinObj.MoveWorldAlong(path, flightTime).Eased(Ease.InSine).Then(coinObj.Destroy);

        if (needAdCoinReward)
            Globals.gGameApp.CreditCoinsAfter(flightTime, coinsCount, "daily_gift");
    }

    private void ShowNotice(int textId)
    {
        var notice = Templates.Require(NoticeTemplate, m_dialogLayer);
        var label = notice.Require<Label>();
        label.Font = Globals.gSimpleFont;
        label.FontSize = 34;
        label.Color = Globals.gHeaderTextColor;
        label.OutlineColor = Globals.gHeaderOutlineColor;
        label.Text = Globals.gGameApp.GetGameText(textId);

        notice.Alpha = 0;
        notice.FadeTo(1, 0.5f);
        // The fade-out starts only after the 2-second move, so a notice lasts 2.5 seconds.
        notice.MoveTo(new Vector2(0, 50), 2).Then(() => notice.FadeTo(0, 0.5f).Then(notice.Destroy));
    }
}
