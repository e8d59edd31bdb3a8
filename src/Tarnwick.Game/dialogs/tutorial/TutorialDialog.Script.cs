/*
 * Turns an XML script into the phrases that the dialog plays. Init calls ParseDialogXml before
 * anything else; it applies the script's settings to the dialog and appends one TutorialPhraseInfo
 * for each record under "phrases". If the script cannot be loaded the list stays empty, and Init
 * closes the dialog.
 */
using System.Xml.Linq;

namespace Tarnwick.Game;

// Reading a script.
public sealed partial class TutorialDialog
{
    public const string ScriptFolder = "data/dialogs/tutorial/";

    /// <summary>The space that "arrow_pos" is written in, with y growing downwards.</summary>
    private static readonly Vector2 s_designSize = new(1000, 750);

    public Vector2 m_neededPos;

    private void ParseDialogXml(string xmlName)
    {
        if (Xml.LoadRoot(ScriptFolder + xmlName) is not { } script)
            return;

        // Any value but "1" turns the setting off; without the attribute it stays as it was.
        if (script.Attribute("need_dark_color") is { } dark)
            m_needDarkAlpha = dark.Value == "1";
        // Only the presence of "pos" counts, not its value: the place is worked out from the
        // script's name and the node's height in world scale.
        if (script.Attribute("pos") is not null)
            Node.WorldPosition = m_neededPos = CommonFunctions.GetTutorialDlgPosForPortraitMode(xmlName, Node.Height * Node.WorldScale.Y);

        m_phrases.AddRange(Xml.Records(script, "phrases").Select(ParsePhrase));
        CommonFunctions.myassert(m_phrases.Count > 0, $"The tutorial {xmlName} has no phrases.");
    }

    private static TutorialPhraseInfo ParsePhrase(XElement element)
    {
        var phrase = new TutorialPhraseInfo();
        foreach (var (name, value) in Xml.Attributes(element))
        {
            // Other attributes are skipped, and a missing one leaves the default of
            // TutorialPhraseInfo, such as true for skipping by a click.
            switch (name)
            {
                case "text": phrase.m_text = App.GetGameText(Parse.Int(value)); break;
                case "special_marker": phrase.m_specialMarker = value; break;
                case "anim_name": phrase.m_animName = value; break;
                case "skip_by_click": phrase.m_skipByClick = value == "1"; break;
                case "arrow_pos": phrase.m_arrowPos = ParseArrowPos(value.Split(' ')); break;
                case "arrow_angle": phrase.m_arrowAngle = Parse.Float(value); break;
            }
        }

        return phrase;
    }

    private static Vector2 ParseArrowPos(string[] parts)
    {
        var (x, y) = (Parse.Int(parts[0]), Parse.Int(parts.ElementAtOrDefault(1)));
        return new Vector2(Globals.gGameWidth, Globals.gGameHeight) / 2 - s_designSize / 2 + new Vector2(x, Globals.gGameHeight - y);
    }
}
