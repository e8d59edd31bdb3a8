namespace Tarnwick.Game;

/// <summary>Writes the running offer's time into a label, once for each second.</summary>
public struct OfferClock
{
    int? shownSeconds;

    public void Show(Label label)
    {
        int seconds = (int)Globals.gOfferTime;
        if (seconds != shownSeconds)
            (shownSeconds, label.Text) = (seconds, CommonFunctions.GetTimeStr(seconds));
    }
}
