namespace Tarnwick.Game;

/// <summary>The name, countdown and gleam of an offer's button on the map.</summary>
public sealed class OfferIcon : Component
{
    public Label m_labelName = null!;
    public Label m_labelTime = null!;
    public Node? m_blinkImage;

    private readonly Vector2 m_blinkStartPos = new(-112, 66);
    private readonly Vector2 m_blinkEndPos = new(112, -66);
    private float m_timeToBlink = 5;
    private TimeText m_timeText;

    protected override void OnCreate()
    {
        m_blinkImage?.Active = false;
        m_labelName.Text = Globals.gGameApp.GetGameText(278);
    }

    protected override void Update()
    {
        // Buying the offer winds its clock up again while the button is still sliding away.
        if (Globals.gCurrentOffer != OfferType.none)
            m_timeText.Show(m_labelTime, Globals.gOfferTime);

        m_timeToBlink -= Time.Delta;
        if (m_timeToBlink <= 0 && m_blinkImage != null)
            Blink(m_blinkImage);
    }

    private void Blink(Node gleam)
    {
        m_timeToBlink = 6;
        (gleam.Active, gleam.Position) = (true, m_blinkStartPos);
        gleam.MoveTo(m_blinkEndPos, 1).Then(() => gleam.Active = false);
    }
}
