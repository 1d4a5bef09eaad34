namespace FireRescue.Engine.Scripting;

/// <summary>One checkable statement: <c>expect-…</c> lines and the condition of <c>until</c>.</summary>
/// <param name="Name">The scene, object or key name.</param>
/// <param name="Value">The text or stored value; empty for the other kinds.</param>
public sealed record ScriptExpectation(ExpectationKind Kind, string Name, string Value)
{
    /// <summary>The verb of the expectation as written after <c>expect-</c> or <c>until</c>.</summary>
    public static string Word(ExpectationKind kind) => kind switch
    {
        ExpectationKind.Scene => "scene",
        ExpectationKind.Shown => "shown",
        ExpectationKind.Hidden => "hidden",
        ExpectationKind.Text => "text",
        _ => "pref",
    };

    public static bool TryParseWord(string word, out ExpectationKind kind)
    {
        foreach (var k in Enum.GetValues<ExpectationKind>())
        {
            if (Word(k) == word) { kind = k; return true; }
        }
        kind = default;
        return false;
    }
}
