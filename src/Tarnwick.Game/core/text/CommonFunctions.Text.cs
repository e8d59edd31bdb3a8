using System.Text;

namespace Tarnwick.Game;

// Numbers and words on labels.
public static partial class CommonFunctions
{
    /// <summary>Puts "," between groups of three, counted from the right.</summary>
    public static string SeparteDigitsStr(string inStr)
    {
        var grouped = new StringBuilder(inStr);
        var firstDigit = inStr.StartsWith('-') ? 1 : 0;
        for (var i = inStr.Length - 3; i > firstDigit; i -= 3)
            grouped.Insert(i, ',');

        return grouped.ToString();
    }

    /// <summary>A number as the counters show it: "12,500".</summary>
    public static string SeparteDigits(long value) => SeparteDigitsStr(Stored.Text(value));

    /// <summary>The text without any occurrence of a one-character symbol.</summary>
    public static string RemoveSymbol(string inStr, string symbol) => inStr.Replace(symbol, "");

    /// <summary>A countdown in its two largest units: "2d 5h", "5h 07m" or "07m 30s".</summary>
    public static string GetTimeStr(int timeSec)
    {
        var (hours, minutes, seconds) = (timeSec / 3600, timeSec / 60 % 60, timeSec % 60);
        return hours switch
        {
            >= 24 => $"{hours / 24}{Unit(TextIds.DaysUnit)} {hours % 24}{Unit(TextIds.HoursUnit)}",
            >= 1 => $"{hours}{Unit(TextIds.HoursUnit)} {minutes:00}{Unit(TextIds.MinutesUnit)}",
            _ => $"{minutes:00}{Unit(TextIds.MinutesUnit)} {seconds:00}{Unit(TextIds.SecondsUnit)}",
        };

        static string Unit(int textId) => Globals.gGameApp.GetGameText(textId);
    }

    /// <summary>"#RRGGBBAA", for colour tags.</summary>
    public static string ConvertColorToHex(Color color) =>
        $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}{(int)(color.A * 255):X2}";

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> it takes crossed limits; the upper one is tested first.</summary>
    public static float Clamp(float value, float downLimit, float upLimit) => value > upLimit ? upLimit : ClampDown(value, downLimit);

    public static float ClampUp(float value, float upLimit) => Math.Min(value, upLimit);

    public static float ClampDown(float value, float downLimit) => Math.Max(value, downLimit);

    public static void SetButtonTextLabel(Node button, string text) => SetChildText(button, "text_label", text);

    public static void SetButtonTextLabel(Node button, int textId) => SetButtonTextLabel(button, Globals.gGameApp.GetGameText(textId));

    public static void SetButtonPriceLabel(Node button, string price, bool needSeparate) =>
        SetChildText(button, "text_label_price", needSeparate ? SeparteDigitsStr(price) : price);

    public static void SetText(Node textLabel, string textStr)
    {
        if (textLabel.Get<Label>() is { } label)
            label.Text = textStr;
        else
            Fail("Text component not found!");
    }

    public static void SetDisableButtonColor(Button button) =>
        button.Colors = button.Colors with { Disabled = Globals.gButtonDisabledColor };

    /// <summary>Counts a label from the number that it shows to a new one, and then ends the coin sound.</summary>
    public static void ChangeDigitsTextVal(Node obj, long valueTo, float time, float delay)
    {
        if (Expected(obj.Get<Label>()) is not { } label)
            return;

        // In whole numbers: a float has no room for every coin above 16,777,216.
        long valueFrom = Parse.Long(RemoveSymbol(label.Text, ","));
        obj.TweenValue(0, 1, time, share => label.Text = SeparteDigits(valueFrom + (long)Math.Round((valueTo - valueFrom) * (double)share)))
            .Delay(delay)
            .Then(static () => Globals.User.NeedPlayCoinsSound = false);
    }

    private static void SetChildText(Node parent, string childName, string text) =>
        Expected(parent.Find(childName)?.Get<Label>())?.Text = text;
}
