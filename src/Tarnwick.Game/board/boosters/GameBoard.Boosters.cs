namespace Tarnwick.Game;

// The three booster buttons: what they cost, what they show and what they start.
public partial class GameBoard
{
    public Button m_buttonMovesHint = null!;
    public Button m_buttonBombHint = null!;
    public Button m_buttonUndoHint = null!;

    private Label m_movesCountLabel = null!, m_movesPriceLabel = null!;
    private Label m_bombCountLabel = null!, m_bombPriceLabel = null!;
    private Label m_undoCountLabel = null!, m_undoPriceLabel = null!;

    // In the order in which the player meets them.
    private Booster[] m_boosters = [];

    public void BombHint()
    {
        if (!m_onBombHintAction && PayFor(ProfileKeys.BombHint))
            StartBombEffect();
    }

    public void MovesHint()
    {
        if (!m_useShowMoveHintAction && PayFor(ProfileKeys.MoveHint))
            StartShowMoves();
    }

    public void UndoHint()
    {
        if (CanUndo && PayFor(ProfileKeys.UndoHint))
            StartUndoHint();
    }

    /// <summary>Shows the booster's stock, or its price when there is none.</summary>
    public void SetHintCountLabel(string name)
    {
        if (BoosterNamed(name) is not { } booster)
            return;
        var stock = User.GetHintCount(name);
        booster.CountLabel.Node.Parent!.Active = stock > 0;
        booster.PriceLabel.Node.Parent!.Active = stock <= 0;
        if (stock > 0)
            booster.CountLabel.Text = $"{stock}";
        else
            booster.PriceLabel.Text = $"{(User.IsMarked(booster.Kind.TutorialFlag) ? booster.Kind.Price() : 0)}";
    }

    public void UpdateHintLabels()
    {
        foreach (var booster in m_boosters)
            SetHintCountLabel(booster.Kind.Name);
    }

    /// <summary>The tutorial's hit test for a screen point. A hit that is more than a hover uses the booster free of charge.</summary>
    public bool CheckClickOnHintButtons(Vector2 mousePos, Button? hintButton, bool onlyOver)
    {
        if (hintButton == null || !Rect.Around(hintButton.Node.ScreenPosition, hintButton.Node.Size).Contains(mousePos))
            return false;
        if (onlyOver)
            return true;

        if (hintButton == m_buttonMovesHint)
            StartShowMoves();
        else if (hintButton == m_buttonBombHint)
            StartBombEffect();
        else if (hintButton == m_buttonUndoHint)
            StartUndoHint();
        else
            CommonFunctions.Fail();
        UpdateHintLabels();
        return true;
    }

    private Booster? BoosterNamed(string name) => Array.Find(m_boosters, booster => booster.Kind.Name == name);

    private bool PayFor(string name)
    {
        if (m_state != GameBoardState.PLAY)
            return false;

        var price = BoosterNamed(name)!.Kind.Price();
        if (User.IsHaveHint(name))
            User.ChangeHintCount(name, -1);
        else if (User.IsHaveCoins(price))
            User.ChangeCoinsCount(-price);
        else
            return false;
        SetHintCountLabel(name);
        return true;
    }

    /// <summary>A booster's button on this board.</summary>
    private sealed record Booster(BoosterKind Kind, Button Button, Label CountLabel, Label PriceLabel);
}
