namespace Tarnwick.Hosting;

/// <summary>What a sheet asks about: a named thing, its price if it has one, and a note that says what is not real.</summary>
public sealed record SheetContent(int TitleId, string Icon, string Price, int NoteId)
{
    /// <summary>The thing's name as it reads, such as a product's title from the store.</summary>
    public string Name { get; init; } = "";

    /// <summary>Or the game's text of this id, in the player's language.</summary>
    public int NameId { get; init; }
}

/// <summary>The sheet on which a stand-in service asks the player to confirm or cancel.</summary>
public sealed class ConfirmSheet : Overlay
{
    public const string NodeName = "confirm_sheet";

    public static void Open(SheetContent content, Action<bool> answered) => new Node(NodeName).Add<ConfirmSheet>().Build(content, answered);

    private void Build(SheetContent content, Action<bool> answered)
    {
        var card = Begin(-570, 980, 720, answered);
        card.Header(Tone.Blue).Says(content.TitleId);

        var subject = card.Slot("subject", 0, 130, 840, 180);
        subject.Icon("icon", content.Icon, -325, 0, 136);
        var name = subject.Text("label_name", -25, 0, 420, 140, 50).Aligned(Align.Start);
        _ = content.NameId != 0 ? name.Says(content.NameId) : name.Says(content.Name);
        subject.WhiteText("label_price", 295, 2, 210, 90, 58, Tone.Green).Says(content.Price);
        card.Text("label_note", 0, -48, 820, 150, 42).Says(content.NoteId);

        Answer(card.PillButton("button_cancel", Tone.Blue, -215, -215, 400).WithCaption(2703), false);
        Answer(card.PillButton("button_confirm", Tone.Green, 215, -215, 400).WithCaption(2702), true);
    }

    private void Answer(Node button, bool confirmed) => Dialog.WireButton(button.Require<Button>(), () => Finish(confirmed));
}
