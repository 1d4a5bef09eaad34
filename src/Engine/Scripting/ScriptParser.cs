/*
 * Turns the text of a scripted session into a Script: commands in file order plus one error for
 * each line that failed. Parse cuts the text into lines and wraps each in a ScriptLine, which
 * knows where words and comments begin. ParseLine then picks the branch for the verb, and small
 * helpers convert and range-check the arguments. Any of them gives up on a line by throwing
 * ScriptSyntaxException, which Parse catches and records before going on to the next line. No
 * state is kept between lines, and numbers are read with the invariant culture, so a script means
 * the same on every machine.
 */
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
        ["frames"] = "frames N",
        ["key-down"] = "key-down NAME",
        ["key-up"] = "key-up NAME",
        ["pointer"] = "pointer X Y up|down",
        ["mouse"] = "mouse 1|2 up|down",
        ["scroll"] = "scroll NOTCHES",
        ["stick"] = "stick LX LY RX RY [LT RT]",
        ["pad-down"] = "pad-down BUTTON",
        ["pad-up"] = "pad-up BUTTON",
        ["screen"] = "screen WIDTH HEIGHT",
    };

    public static Script Parse(string text, string fileName = "script", IReadOnlyCollection<ScriptExtension>? extensions = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var commands = new List<ScriptCommand>();
        var errors = new List<ScriptError>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Splitting on '\n' leaves a '\r' on lines of Windows files. ScriptLine does not count
            // it as a blank, so it would stick to the last word and "up" would no longer match.
            var line = new ScriptLine(i + 1, lines[i].TrimEnd('\r'));
            if (line.IsBlank) continue;
            try
            {
                commands.Add(ParseLine(line, extensions));
            }
            catch (ScriptSyntaxException e)
            {
                // Only syntax errors are collected; another exception, for example one thrown
                // inside an extension's Check, leaves Parse. A line stops at its first fault, so
                // it adds at most one error.
                errors.Add(new ScriptError(line.Number, e.Message));
            }
        }
        return new Script(fileName, commands, errors);
    }

    /// <summary>
    /// Expects a line that is not blank, since word 0 is read as the verb. Verbs match by exact
    /// case: "Wait" is an unknown command.
    /// </summary>
    private static ScriptCommand ParseLine(ScriptLine line, IReadOnlyCollection<ScriptExtension>? extensions)
    {
        string verb = line.Word(0);
        var extension = extensions?.FirstOrDefault(e => e.Verb == verb);
        // Built-in verbs win: an extension that reuses one of their names is passed over. Among
        // extensions with the same verb the first is taken.
        if (extension != null && !Usages.ContainsKey(verb)) return Extension(line, extension);
        if (!Usages.TryGetValue(verb, out string? usage))
        {
            var all = Usages.Keys.Concat(extensions?.Select(e => e.Verb) ?? []);
            throw new ScriptSyntaxException($"unknown command '{verb}' (commands: {string.Join(", ", all)})");
        }

        // Each case checks the argument count before it reads words, because Word fails on an
        // index past the end. A verb added to Usages needs a case here too, or the default branch
        // would treat it as an expect- verb.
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
                // Stays null when the argument is left out, which the command keeps apart from an
                // explicit 0.
                float? distance = null;
                if (line.ArgCount == 3)
                {
                    distance = Number(line.Word(3));
                    if (distance < 0) throw new ScriptSyntaxException($"distance '{line.Word(3)}' is negative");
                }
                return line.Command(ScriptVerb.Teleport) with { Name = line.Word(1), Target = line.Word(2), Distance = distance };
            case "frames":
                line.Expect(1, usage);
                // NumberStyles.None takes digits only, so a sign, a decimal point or an exponent
                // is refused. The limit is 86400 s * 60 = 5184000 frames; 0 is accepted.
                if (!long.TryParse(line.Word(1), NumberStyles.None, CultureInfo.InvariantCulture, out long n) || n > (long)(MaxSeconds * 60))
                    throw new ScriptSyntaxException($"'{line.Word(1)}' is not a number of frames (a whole number up to a day's {(long)(MaxSeconds * 60)})");
                return line.Command(ScriptVerb.Frames) with { Count = n };
            case "key-down":
            case "key-up":
                line.Expect(1, usage);
                // The key name is stored as written and not looked up here, so a misspelt key
                // passes parsing; the same holds for "key".
                return line.Command(verb == "key-down" ? ScriptVerb.KeyDown : ScriptVerb.KeyUp) with { Name = line.Word(1) };
            case "pointer":
                line.Expect(3, usage);
                return line.Command(ScriptVerb.Pointer) with { Position = new Vector2(Number(line.Word(1)), Number(line.Word(2))), Down = UpDown(line.Word(3), usage) };
            case "mouse":
                line.Expect(2, usage);
                int button = line.Word(1) switch { "1" => 1, "2" => 2, _ => throw Wrong(usage) };
                return line.Command(ScriptVerb.Mouse) with { Button = button, Down = UpDown(line.Word(2), usage) };
            case "scroll":
                line.Expect(1, usage);
                // The notches travel in Position.Y, with X left at 0; the command has no scroll
                // field of its own.
                return line.Command(ScriptVerb.Scroll) with { Position = new Vector2(0, Number(line.Word(1))) };
            case "stick":
            {
                line.Expect(4, 6, usage);
                // The range 4 to 6 lets 5 through, but triggers come as a pair, so a single one is
                // refused. With 4 arguments both triggers are 0.
                if (line.ArgCount == 5) throw Wrong(usage);
                var axes = new Vector4(Axis(line.Word(1)), Axis(line.Word(2)), Axis(line.Word(3)), Axis(line.Word(4)));
                var triggers = line.ArgCount == 6 ? new Vector2(Trigger(line.Word(5)), Trigger(line.Word(6))) : Vector2.Zero;
                return line.Command(ScriptVerb.Stick) with { Sticks = axes, Triggers = triggers };
            }
            case "pad-down":
            case "pad-up":
                line.Expect(1, usage);
                // Enum.TryParse also reads numbers as enum values, so a word that starts with a
                // digit is refused even when its number is a defined button.
                if (!Enum.TryParse<Input.GamepadButton>(line.Word(1), ignoreCase: true, out var pad) || !Enum.IsDefined(pad) || char.IsAsciiDigit(line.Word(1)[0]))
                    throw new ScriptSyntaxException($"unknown pad button '{line.Word(1)}' (buttons: {string.Join(", ", Enum.GetNames<Input.GamepadButton>())})");
                // ToString stores the enum's own spelling, whatever case the script used.
                return line.Command(verb == "pad-down" ? ScriptVerb.PadDown : ScriptVerb.PadUp) with { Name = pad.ToString() };
            case "screen":
            {
                line.Expect(2, usage);
                float w = Number(line.Word(1)), h = Number(line.Word(2));
                if (w < 1 || h < 1 || w > 16384 || h > 16384) throw new ScriptSyntaxException($"screen {line.Word(1)} x {line.Word(2)} is not a screen size");
                return line.Command(ScriptVerb.Screen) with { Position = new Vector2(w, h) };
            }
            case "set-pref":
                return SetPref(line, usage);
            case "until":
                return Until(line, usage);
            default:
                return Expect(line, verb["expect-".Length..], usage);
        }
    }

    /// <summary>
    /// Passes on the words after the verb, without the comment, and runs the game's Check while
    /// parsing. Run is not called here; the extension is stored in the command together with the
    /// arguments that were checked.
    /// </summary>
    private static ScriptCommand Extension(ScriptLine line, ScriptExtension extension)
    {
        var args = new string[line.ArgCount];
        for (int i = 0; i < args.Length; i++) args[i] = line.Word(i + 1);
        string? fault = extension.Check(args);
        if (fault != null) throw new ScriptSyntaxException($"{fault}; usage: {extension.Usage}");
        return line.Command(ScriptVerb.Extension) with { Name = extension.Verb, Extension = extension, Args = args };
    }

    private static ScriptCommand SetPref(ScriptLine line, string usage)
    {
        // Counts raw words because a string value may itself start with '#'. Two arguments are
        // enough: "set-pref title string" stores an empty value.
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
            // Keeps inner blanks and '#': "set-pref title string Team  # 1" stores "Team  # 1".
            // Only blanks at the end of the line are dropped.
            value = line.RestFrom(3);
        }
        else
        {
            // Numeric values do allow a comment: "set-pref coins int 5 # start" counts three
            // arguments and stores "5".
            line.Expect(3, usage);
            value = line.Word(3);
            if (!ScriptValues.IsValid(type, value))
                throw new ScriptSyntaxException($"'{value}' is not {(type == PrefType.Int ? "a 32-bit integer" : "a finite number")}");
        }
        // The raw flag must follow the type, so that the command's text shows a '#' that belongs
        // to a string value instead of ending before it.
        return line.Command(ScriptVerb.SetPref, type == PrefType.String) with { Name = key, PrefType = type, Value = value };
    }

    private static ScriptCommand Expect(ScriptLine line, string kindWord, string usage)
    {
        // The result can be ignored because the word comes from a verb found in Usages, and each
        // expect- entry there ends in a word that TryParseWord knows.
        ScriptExpectation.TryParseWord(kindWord, out var kind);
        bool rest = kind is ExpectationKind.Text or ExpectationKind.Pref;
        if (rest)
        {
            if (line.RawArgCount < 1) throw Wrong(usage);
            // With no text after the name the expected value is empty, which is accepted.
            return line.Command(ScriptVerb.Expect, true) with { Expectation = new(kind, line.Word(1), line.RestFrom(2)) };
        }
        line.Expect(1, usage);
        return line.Command(ScriptVerb.Expect) with { Expectation = new(kind, line.Word(1), "") };
    }

    /// <summary>
    /// Reads the condition word first, since it decides the layout: text and pref take free text
    /// before the seconds, while the other kinds take exactly a name and the seconds.
    /// </summary>
    private static ScriptCommand Until(ScriptLine line, string usage)
    {
        if (line.RawArgCount < 1) throw Wrong(usage);
        if (!ScriptExpectation.TryParseWord(line.Word(1), out var kind))
            throw new ScriptSyntaxException($"'until {line.Word(1)}' is no expectation (expected scene, shown, hidden, text or pref): {usage}");
        if (kind is ExpectationKind.Text or ExpectationKind.Pref)
        {
            // The seconds close the line, so the text in between is taken as written.
            if (line.RawArgCount < 3) throw Wrong($"until {ScriptExpectation.Word(kind)} NAME {(kind == ExpectationKind.Text ? "TEXT" : "VALUE")} SECONDS");
            // RawArgCount is also the index of the last word. In "until text Score 10 points 5" it
            // is 5, so word 5 gives the seconds and words 3 to 4 give "10 points". A trailing
            // comment counts as text here, so its last word would be read as the seconds.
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

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Wrong(usage)"
    /// inside a switch expression.
    /// </summary>
    private static ScriptSyntaxException Wrong(string usage) => new($"wrong arguments; usage: {usage}");

    private static bool UpDown(string word, string usage) => word switch
    {
        "down" => true,
        "up" => false,
        _ => throw Wrong(usage),
    };

    /// <summary>
    /// Both ends of the range are allowed. The value is refused, not clamped, so a typo shows up as
    /// an error.
    /// </summary>
    private static float Axis(string word)
    {
        float v = Number(word);
        if (v < -1f || v > 1f) throw new ScriptSyntaxException($"stick axis '{word}' is outside -1..1");
        return v;
    }

    private static float Trigger(string word)
    {
        float v = Number(word);
        if (v < 0f || v > 1f) throw new ScriptSyntaxException($"trigger '{word}' is outside 0..1");
        return v;
    }

    /// <summary>The longest wait a line may ask for: a day. Anything longer is a typo that would run for ever.</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    /// <summary>
    /// Accepts 0 and exponents such as "1e3", but not a comma. The finite check is needed because
    /// TryParse can succeed with NaN or infinity, and NaN would slip past both comparisons. "90000"
    /// is a proper number but exceeds 86400, so it gets the second message.
    /// </summary>
    private static double Seconds(string word)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s < 0)
            throw new ScriptSyntaxException($"'{word}' is not a number of seconds (e.g. 2 or 0.5)");
        if (s > MaxSeconds)
            throw new ScriptSyntaxException($"'{word}' seconds is longer than a day; a script waits at most {MaxSeconds:0} s");
        return s;
    }

    /// <summary>
    /// Unlike Seconds this takes negative values, so the limit is tested on the absolute value:
    /// -876000 passes, -876001 does not.
    /// </summary>
    private static double Hours(string word)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double h) || !double.IsFinite(h)
            || Math.Abs(h) > MaxClockHours)
            throw new ScriptSyntaxException($"'{word}' is not a number of hours (e.g. 24, 0.5 or -3; at most {MaxClockHours} either way)");
        return h;
    }

    /// <summary>A hundred years: far enough for any calendar, short of the limits of the date type.</summary>
    private const double MaxClockHours = 876_000;

    /// <summary>
    /// A value too large for a float, such as "1e39", parses as infinity and is refused by the
    /// finite check. Sign and range are left to the callers.
    /// </summary>
    private static float Number(string word)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
            throw new ScriptSyntaxException($"'{word}' is not a number (use a dot for decimals, e.g. 1.5)");
        return f;
    }

    /// <summary>
    /// Internal so that ScriptLine can throw it as well. Its message goes unchanged into the
    /// ScriptError, so it should read as a complete reason for the script's writer.
    /// </summary>
    internal sealed class ScriptSyntaxException(string message) : Exception(message);
}
