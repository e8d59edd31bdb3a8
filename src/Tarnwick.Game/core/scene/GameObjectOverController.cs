namespace Tarnwick.Game;

/// <summary>Tells its owner when the pointer has rested on the object for a second.</summary>
public class GameObjectOverController : Component
{
    private const float RestTime = 1;

    public float m_overedTime;
    public bool m_overed;
    public bool m_needShowInfo;

    /// <summary>Kept by the owner: set while the information is showing.</summary>
    public bool m_infoWasShow;

    protected override void OnPointerEnter() => m_overed = true;

    protected override void OnPointerExit() => (m_overedTime, m_overed, m_needShowInfo) = (0, false, false);

    protected override void Update()
    {
        if (!m_overed)
            return;

        m_overedTime = Math.Min(m_overedTime + Time.Delta, RestTime);
        m_needShowInfo |= m_overedTime >= RestTime;
    }
}
