namespace Tarnwick.Hosting;

/// <summary>A stand-in service's card. It covers the game and keeps every tap and the back key to itself until it has gone.</summary>
public abstract class Overlay : Component
{
    private const float SlideTime = 0.3f;

    private Node veil = null!;
    private Node card = null!;
    private Action<bool> answered = null!;
    private bool closing;

    /// <summary>Covers the game and returns the root of the empty card, which slides up to <paramref name="y"/>.</summary>
    protected Node Begin(float y, float width, float height, Action<bool> done)
    {
        answered = done;
        Node.KeepAcrossScenes();
        Node.SetSorting(SortingLayers.Overlay);
        Node.SortsAsUnit = true;
        Node.Sized(Screen.Bounds.Width, Screen.Bounds.Height).Add<HitArea>();
        Input.Captor = Node;

        veil = Node.Picture("veil", StoreKit.Folder + "veil").Sized(Node.Width, Node.Height);
        veil.Alpha = 0;
        veil.FadeTo(1, SlideTime);

        card = Node.Group("sheet", 0, -Node.Height);
        card.Card(width, height);

        // The second half of a double click on the button that opened the card must not answer it.
        card.Interactable = false;
        card.MoveYTo(y, SlideTime).Eased(Ease.OutCubic).Then(() => card.Interactable = !closing);
        return card;
    }

    protected void Finish(bool answer)
    {
        if (closing)
            return;

        closing = true;
        card.Interactable = false;
        answered(answer);
        veil.FadeTo(0, SlideTime);
        card.MoveYTo(-Node.Height, SlideTime).Eased(Ease.InSine).Then(Node.Destroy);
    }

    protected virtual void OnBack() => Finish(false);

    protected override void Update()
    {
        if (Input.BackPressedForCaptor)
            OnBack();
    }
}
