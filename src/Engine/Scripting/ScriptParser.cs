using System.Globalization;
using System.Numerics;
using FireRescue.Engine.Storage;

namespace FireRescue.Engine.Scripting;

/// <summary>
/// Reads the scripted-session language: one command a line, arguments separated by blanks, no quotes. A word
/// starting with <c>#</c> starts a comment that runs to the end of the line, except inside the trailing text of
/// <c>expect-text</c>, <c>expect-pref</c>, <c>until text|pref</c> and string <c>set-pref</c>, which is taken as
/// written. Every line is parsed before anything runs, and every bad line is reported.
/// </summary>
public static class ScriptParser
{
    /// <summary>Usage of each verb, shown when a line has the wrong arguments.</summary>
    private static readonly Dictionary<string, string> Usages = new(StringComparer.Ordinal)
    {
        ["scene"] = "scene NAME",
        ["wait"] = "wait SECONDS",
        ["wait-real"] = "wait-real SECONDS",
        ["press"] = "press NAME",
        ["key"] = "key NAME SECONDS",
        ["drag"] = "drag NAME DX DY",
        ["teleport"] = "teleport OBJ TARGET [DISTANCE]",
        ["face"] = "face OBJ TARGET",
        ["set-pref"] = "set-pref KEY int|float|string VALUE",
        ["expect-scene"] = "expect-scene NAME",
        ["expect-shown"] = "expect-shown NAME",
        ["expect-hidden"] = "expect-hidden NAME",
        ["expect-text"] = "expect-text NAME TEXT",
        ["expect-pref"] = "expect-pref KEY VALUE",
        ["until"] = "until scene|shown|hidden|text|pref ARGS... SECONDS",
        ["screenshot"] = "screenshot FILE",
        ["advance-clock"] = "advance-clock HOURS",
    };

    public static Script Parse(string text, string fileName = "script")
    {
        ArgumentNullException.ThrowIfNull(text);
        var commands = new List<ScriptCommand>();
        var errors = new List<ScriptError>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = new ScriptLine(i + 1, lines[i].TrimEnd('\r'));
            if (line.IsBlank) continue;
            try
            {
                commands.Add(ParseLine(line));
            }
            catch (ScriptSyntaxException e)
            {
                errors.Add(new ScriptError(line.Number, e.Message));
            }
        }
        return new Script(fileName, commands, errors);
    }

    private static ScriptCommand ParseLine(ScriptLine line)
    {
        string verb = line.Word(0);
        if (!Usages.TryGetValue(verb, out string? usage))
            throw new ScriptSyntaxException($"unknown command '{verb}' (commands: {string.Join(", ", Usages.Keys)})");

        switch (verb)
        {
            case "scene": line.Expect(1, usage); return line.Command(ScriptVerb.Scene) with { Name = line.Word(1) };
            case "wait": line.Expect(1, usage); return line.Command(ScriptVerb.Wait) with { Seconds = Seconds(line.Word(1)) };
            case "wait-real": line.Expect(1, usage); return line.Command(ScriptVerb.WaitReal) with { Seconds = Seconds(line.Word(1)) };
            case "press": line.Expect(1, usage); return line.Command(ScriptVerb.Press) with { Name = line.Word(1) };
            case "screenshot": line.Expect(1, usage); return line.Command(ScriptVerb.Screenshot) with { Name = line.Word(1) };
            case "advance-clock":
                line.Expect(1, usage);
                return line.Command(ScriptVerb.AdvanceClock) with { Hours = Hours(line.Word(1)) };
            case "key":
                line.Expect(2, usage);
                return line.Command(ScriptVerb.Key) with { Name = line.Word(1), Seconds = Seconds(line.Word(2)) };
            case "drag":
                line.Expect(3, usage);
                return line.Command(ScriptVerb.Drag) with { Name = line.Word(1), Delta = new Vector2(Number(line.Word(2)), Number(line.Word(3))) };
            case "face":
                line.Expect(2, usage);
                return line.Command(ScriptVerb.Face) with { Name = line.Word(1), Target = line.Word(2) };
            case "teleport":
                line.Expect(2, 3, usage);
                float? distance = null;
                if (line.ArgCount == 3)
                {
                    distance = Number(line.Word(3));
                    if (distance < 0) throw new ScriptSyntaxException($"distance '{line.Word(3)}' is negative");
                }
                return line.Command(ScriptVerb.Teleport) with { Name = line.Word(1), Target = line.Word(2), Distance = distance };
            case "set-pref":
                return SetPref(line, usage);
            case "until":
                return Until(line, usage);
            default:
                return Expect(line, verb["expect-".Length..], usage);
        }
    }

    private static ScriptCommand SetPref(ScriptLine line, string usage)
    {
        if (line.RawArgCount < 2) throw Wrong(usage);
        string key = line.Word(1);
        PrefType type = line.Word(2) switch
        {
            "int" => PrefType.Int,
            "float" => PrefType.Float,
            "string" => PrefType.String,
            var other => throw new ScriptSyntaxException($"unknown type '{other}' (expected int, float or string)"),
        };
        string value;
        if (type == PrefType.String)
        {
            value = line.RestFrom(3);
        }
        else
        {
            line.Expect(3, usage);
            value = line.Word(3);
            if (!ScriptValues.IsValid(type, value))
                throw new ScriptSyntaxException($"'{value}' is not {(type == PrefType.Int ? "a 32-bit integer" : "a finite number")}");
        }
        return line.Command(ScriptVerb.SetPref, type == PrefType.String) with { Name = key, PrefType = type, Value = value };
    }

    private static ScriptCommand Expect(ScriptLine line, string kindWord, string usage)
    {
        ScriptExpectation.TryParseWord(kindWord, out var kind);
        bool rest = kind is ExpectationKind.Text or ExpectationKind.Pref;
        if (rest)
        {
            if (line.RawArgCount < 1) throw Wrong(usage);
            return line.Command(ScriptVerb.Expect, true) with { Expectation = new(kind, line.Word(1), line.RestFrom(2)) };
        }
        line.Expect(1, usage);
        return line.Command(ScriptVerb.Expect) with { Expectation = new(kind, line.Word(1), "") };
    }

    private static ScriptCommand Until(ScriptLine line, string usage)
    {
        if (line.RawArgCount < 1) throw Wrong(usage);
        if (!ScriptExpectation.TryParseWord(line.Word(1), out var kind))
            throw new ScriptSyntaxException($"'until {line.Word(1)}' is no expectation (expected scene, shown, hidden, text or pref): {usage}");
        if (kind is ExpectationKind.Text or ExpectationKind.Pref)
        {
            // The seconds close the line, so the text in between is taken as written.
            if (line.RawArgCount < 3) throw Wrong($"until {ScriptExpectation.Word(kind)} NAME {(kind == ExpectationKind.Text ? "TEXT" : "VALUE")} SECONDS");
            int last = line.RawArgCount;
            double s = Seconds(line.Word(last));
            return line.Command(ScriptVerb.Until, true) with
            {
                Seconds = s,
                Expectation = new(kind, line.Word(2), line.Between(3, last)),
            };
        }
        line.Expect(3, $"until {ScriptExpectation.Word(kind)} NAME SECONDS");
        return line.Command(ScriptVerb.Until) with { Seconds = Seconds(line.Word(3)), Expectation = new(kind, line.Word(2), "") };
    }

    private static ScriptSyntaxException Wrong(string usage) => new($"wrong arguments; usage: {usage}");

    /// <summary>The longest wait a line may ask for: a day. Anything longer is a typo that would run for ever.</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    private static double Seconds(string word)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s < 0)
            throw new ScriptSyntaxException($"'{word}' is not a number of seconds (e.g. 2 or 0.5)");
        if (s > MaxSeconds)
            throw new ScriptSyntaxException($"'{word}' seconds is longer than a day; a script waits at most {MaxSeconds:0} s");
        return s;
    }

    private static double Hours(string word)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double h) || !double.IsFinite(h)
            || Math.Abs(h) > MaxClockHours)
            throw new ScriptSyntaxException($"'{word}' is not a number of hours (e.g. 24, 0.5 or -3; at most {MaxClockHours} either way)");
        return h;
    }

    /// <summary>A hundred years: far enough for any calendar, short of the limits of the date type.</summary>
    private const double MaxClockHours = 876_000;

    private static float Number(string word)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
            throw new ScriptSyntaxException($"'{word}' is not a number (use a dot for decimals, e.g. 1.5)");
        return f;
    }

    internal sealed class ScriptSyntaxException(string message) : Exception(message);
}
