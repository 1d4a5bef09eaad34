namespace FireRescue.Engine.Scripting;

/// <summary>The words of one script line with where each starts, so trailing text can be taken as written.</summary>
internal sealed class ScriptLine
{
    private readonly string _text;
    private readonly List<(int Start, int Length)> _words = new();
    private readonly int _commentWord;

    public ScriptLine(int number, string text)
    {
        Number = number;
        _text = text;
        int i = 0;
        while (i < text.Length)
        {
            while (i < text.Length && IsSpace(text[i])) i++;
            if (i >= text.Length) break;
            int start = i;
            while (i < text.Length && !IsSpace(text[i])) i++;
            _words.Add((start, i - start));
        }
        _commentWord = _words.FindIndex(w => text[w.Start] == '#');
        if (_commentWord < 0) _commentWord = _words.Count;
    }

    public int Number { get; }

    /// <summary>Empty or only a comment.</summary>
    public bool IsBlank => _commentWord == 0;

    /// <summary>Arguments after the verb, comment excluded.</summary>
    public int ArgCount => _commentWord - 1;

    /// <summary>Arguments after the verb, counting words of a comment (for lines that end in raw text).</summary>
    public int RawArgCount => _words.Count - 1;

    public string Word(int index) => _text.Substring(_words[index].Start, _words[index].Length);

    /// <summary>The line from word <paramref name="index"/> to the end, trailing blanks removed; "" past the end.</summary>
    public string RestFrom(int index) => index >= _words.Count ? "" : _text[_words[index].Start..].TrimEnd(' ', '\t');

    /// <summary>The text from word <paramref name="from"/> up to (not including) word <paramref name="to"/>, as written.</summary>
    public string Between(int from, int to) =>
        from >= to ? "" : _text[_words[from].Start..(_words[to - 1].Start + _words[to - 1].Length)];

    public void Expect(int count, string usage) => Expect(count, count, usage);

    public void Expect(int min, int max, string usage)
    {
        if (ArgCount < min || ArgCount > max)
            throw new ScriptParser.ScriptSyntaxException($"wrong arguments; usage: {usage}");
    }

    /// <summary>A command of this line, its text being the words up to the comment (or the whole line for raw-text lines).</summary>
    public ScriptCommand Command(ScriptVerb verb, bool rawText = false)
    {
        int end = rawText ? _words.Count : _commentWord;
        var last = _words[end - 1];
        return new ScriptCommand(Number, _text[_words[0].Start..(last.Start + last.Length)], verb);
    }

    private static bool IsSpace(char c) => c is ' ' or '\t';
}
