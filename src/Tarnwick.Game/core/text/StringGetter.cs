namespace Tarnwick.Game;

/// <summary>Shows one text of the table on a label.</summary>
public class StringGetter : Component
{
    public int _textId;

    /// <summary>When left empty, the label of the same object.</summary>
    public Label? _textField;

    public void LoadText() => (_textField ??= Node.Require<Label>()).Text = Globals.gGameApp.GetGameText(_textId);

    protected override void OnStart() => LoadText();
}
