using System.Globalization;
using System.Text;

namespace Tarnwick.Game;

/// <summary>Speech that appears letter by letter behind a soft edge.</summary>
public static class Typewriter
{
    public const float LettersPerSecond = 25;

    private const int EdgeLength = 10;
    private const float EdgeFade = 0.08f;

    public static float TypingTime(string text) => text.Length / LettersPerSecond;

    /// <summary>The text as it stands after some of its typing time.</summary>
    public static string Compose(string text, float elapsed, float typingTime) =>
        Compose(text, elapsed < typingTime ? (int)(elapsed / typingTime * text.Length) : text.Length);

    /// <summary>The letters still to come are there but clear, so that lines never break anew while they are typed.</summary>
    public static string Compose(string text, int visible)
    {
        visible = Math.Clamp(visible, 0, text.Length);
        int edgeEnd = Math.Min(visible + EdgeLength, text.Length);
        var typed = new StringBuilder().Append(text, 0, visible);
        for (int i = visible; i < edgeEnd; i++)
        {
            string color = CommonFunctions.ConvertColorToHex(Globals.gTextBrownColor.WithAlpha(1 - EdgeFade * (i - visible)));
            typed.Append(CultureInfo.InvariantCulture, $"<color={color}>{text[i]}</color>");
        }
        if (edgeEnd < text.Length)
            typed.Append(CultureInfo.InvariantCulture, $"<color=#FFFFFF00>{text.AsSpan(edgeEnd)}</color>");
        return typed.ToString();
    }
}
