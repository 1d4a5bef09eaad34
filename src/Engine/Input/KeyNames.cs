namespace FireRescue.Engine.Input;

/// <summary>Key names made once, so labels such as a button's key hint cost nothing per frame.</summary>
public static class KeyNames
{
    private static readonly string[] Names = BuildNames();

    /// <summary>Number of slots a table indexed by <see cref="Key"/> needs.</summary>
    public static int Count => Names.Length;

    /// <summary>Short label of a key: "E", "3", "Space", "F1", "Left Shift".</summary>
    public static string Of(Key key) => (uint)key < (uint)Names.Length ? Names[(int)key] : "";

    private static string[] BuildNames()
    {
        int max = 0;
        foreach (var k in Enum.GetValues<Key>()) max = Math.Max(max, (int)k);
        var names = new string[max + 1];
        foreach (var k in Enum.GetValues<Key>())
        {
            var n = k.ToString();
            names[(int)k] = n.StartsWith("Digit", StringComparison.Ordinal) ? n[5..] : k == Key.None ? "" : n;
        }
        // Written as on the keycaps, so a hint reads "Hold Left Shift" rather than an identifier.
        names[(int)Key.LeftShift] = "Left Shift";
        names[(int)Key.RightShift] = "Right Shift";
        names[(int)Key.LeftControl] = "Left Ctrl";
        names[(int)Key.RightControl] = "Right Ctrl";
        names[(int)Key.LeftAlt] = "Left Alt";
        names[(int)Key.RightAlt] = "Right Alt";
        return names;
    }
}
