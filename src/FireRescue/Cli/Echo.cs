using System.Globalization;
using System.Text;

namespace FireRescue.App.Cli;

/// <summary>
/// How messages show what the user typed or stored: quoted, with control characters escaped (an escape sequence
/// in a key never reaches the terminal) and cut after <see cref="MaxShown"/> characters (a 1 MB name is not
/// printed whole).
/// </summary>
public static class Echo
{
    public const int MaxShown = 60;

    /// <summary><c>'text'</c>, escaped and cut: <c>'aaaa…' (1048576 characters)</c>.</summary>
    public static string Quote(string text)
    {
        if (text.Length <= MaxShown) return $"'{Escape(text)}'";
        return $"'{Escape(text[..MaxShown])}…' ({text.Length.ToString(CultureInfo.InvariantCulture)} characters)";
    }

    /// <summary>
    /// The text with every control character written as an escape (<c>\t</c>, <c>\n</c>, <c>\r</c>, <c>\\</c>,
    /// otherwise <c>\xNN</c> or <c>\uNNNN</c>), so one entry stays on one line and the terminal prints it as typed.
    /// </summary>
    public static string Escape(string text)
    {
        int first = 0;
        while (first < text.Length && !NeedsEscape(text[first])) first++;
        if (first == text.Length) return text;

        var b = new StringBuilder(text.Length + 8);
        b.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\\': b.Append(@"\\"); break;
                case '\t': b.Append(@"\t"); break;
                case '\n': b.Append(@"\n"); break;
                case '\r': b.Append(@"\r"); break;
                default:
                    if (!NeedsEscape(c)) b.Append(c);
                    else if (c < 0x100) b.Append(@"\x").Append(((int)c).ToString("x2", CultureInfo.InvariantCulture));
                    else b.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        return b.ToString();
    }

    // Control characters, and the invisible ones that reorder or break a line (bidirectional overrides, line
    // separators), which could make a listing lie about what is stored.
    private static bool NeedsEscape(char c) =>
        c == '\\' || char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
