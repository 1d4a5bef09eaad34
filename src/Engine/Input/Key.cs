namespace FireRescue.Engine.Input;

/// <summary>Keyboard keys the game can read. Backends map their own key codes onto these.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, Grave,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadEnter, KeypadPlus, KeypadMinus,
}

/// <summary>Key names made once, so labels such as a button's key hint cost nothing per frame.</summary>
public static class KeyNames
{
    private static readonly string[] Names = BuildNames();

    /// <summary>Number of slots a table indexed by <see cref="Key"/> needs.</summary>
    public static int Count => Names.Length;

    /// <summary>Short label of a key: "E", "3", "Space", "F1".</summary>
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
        return names;
    }
}
