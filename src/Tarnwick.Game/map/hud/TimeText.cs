namespace Tarnwick.Game;

/// <summary>Writes a countdown into a label, building the text only when the whole seconds have changed.</summary>
public struct TimeText
{
    private int? m_shown;

    public void Show(Label label, double seconds)
    {
        int whole = (int)Math.Max(0, seconds);
        if (whole == m_shown)
            return;
        m_shown = whole;
        label.Text = CommonFunctions.GetTimeStr(whole);
    }
}
