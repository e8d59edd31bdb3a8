namespace Tarnwick.Game;

/// <summary>Holds the game while the store works on a purchase, and gives up if the store never answers.</summary>
public sealed class WaitDialog : Dialog
{
    private const float MaxLifeTime = 15;
    private const int Coins = 8;

    private float m_lifeTime;
    private bool m_startHideByLifeTime;

    protected override void OnCreate() => (m_dialogType, m_needCheckClickOut) = (DialogTypes.WAIT_DIALOG, false);

    protected override void Update()
    {
        base.Update();
        m_lifeTime += Time.Delta;
        if (m_lifeTime > MaxLifeTime && !m_startHideByLifeTime && !IsOnClose)
        {
            m_startHideByLifeTime = true;
            Close();
        }
    }

    [Template(DialogNames.Folder + DialogNames.Wait)]
    internal static void Build(Node root)
    {
        root.Add<WaitDialog>();

        // Raised, to stay in view above a store's own sheet.
        var card = root.Group("raised", 0, 190);
        card.Card(560, 500);
        var wheel = card.Group("wheel", 0, 55).Spin(2.4f);
        for (int i = 0; i < Coins; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Coins);
            wheel.Icon("coin", Icons.Coin, 95 * sin, 95 * cos, 30 + 6 * i);
        }

        card.Text("label_info", 0, -140, 440, 90).Says(2630);
    }
}
