namespace Tarnwick.Game;

public enum DropItemType
{
    STAR,
    COIN,
    COLLECTABLE_ITEM,
    BALLOON,
}

/// <summary>A reward that falls out of a level icon and then flies to its counter. Its owner moves it.</summary>
public partial class DropItem : Component
{
    public DropItemType m_type;
    public int m_coinCount;

    /// <summary>The fall, which the flight cancels.</summary>
    public Tween? m_moveTween;

    public bool m_onFly;

    /// <summary>The flight is over.</summary>
    public bool m_needDel;

    /// <summary>The fall has begun.</summary>
    public bool m_startDropAction;

    /// <summary>Shows the picture at its native size.</summary>
    public void Init(string imagePath)
    {
        if (Node.Get<Image>() is { } image)
            image.SetSprite(Resources.LoadSprite(imagePath));
        else
            CommonFunctions.Fail("");
    }

    public bool IsPointIn(Vector2 screenPoint) => Rect.Around(Node.ScreenPosition, Node.Size).Contains(screenPoint);
}
