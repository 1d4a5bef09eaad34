using System.Collections;
using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Menu;

/// <summary>
/// Drives a loading panel: shows the bar's fill as a percentage every frame and, on the splash's panel, types
/// the hints one after another, a character at a time behind a cursor.
/// </summary>
public sealed class LoadingScript : Component
{
    private static readonly string[] Percentages = BuildPercentages();

    public Image? LoadingBar;
    public Text? counter;
    public string[] RandomText = Array.Empty<string>();
    public bool InitialLoading;
    public Text? textObject;
    public float delayBeforeStart = 1f;
    public float timeBtwChars = 0.1f;
    public string leadingChar = "|";
    public bool leadingCharBeforeDelay;
    public int LoadingIndex;

    private string _writer = "";
    private Coroutine? _typing;

    protected override void Start()
    {
        if (InitialLoading) StartCoroutine(Hints());
    }

    protected override void Update()
    {
        // The texts are made once: the loading panel shows for seconds and must not allocate a string a frame.
        if (LoadingBar != null && counter != null) counter.Value = Percentages[(int)(LoadingBar.FillAmount * 100f)];
    }

    private IEnumerator Hints()
    {
        while (true)
        {
            if (LoadingIndex >= RandomText.Length) yield break;
            if (textObject != null) textObject.Value = RandomText[LoadingIndex];
            StartTyping();
            LoadingIndex++;
            yield return new WaitForSeconds(2f);
            if (LoadingIndex > 3) yield break;
        }
    }

    /// <summary>
    /// Starts typing the current text of <see cref="textObject"/>. A typing still running stops first: two at
    /// once would weave their characters into one garbled line.
    /// </summary>
    public void StartTyping()
    {
        if (textObject == null)
        {
            textObject = GetComponent<Text>();
            return;
        }
        _writer = textObject.Value;
        textObject.Value = leadingCharBeforeDelay ? leadingChar : "";
        StopCoroutine(_typing);
        _typing = StartCoroutine(Typing());
    }

    private IEnumerator Typing()
    {
        var text = textObject!;
        yield return new WaitForSeconds(delayBeforeStart);
        string writer = _writer;
        foreach (char c in writer)
        {
            string t = text.Value;
            if (leadingChar.Length > 0 && t.Length > 0) t = t[..Math.Max(0, t.Length - leadingChar.Length)];
            text.Value = t + c + leadingChar;
            yield return new WaitForSeconds(timeBtwChars);
        }
        if (leadingChar.Length > 0 && text.Value.Length >= leadingChar.Length) text.Value = text.Value[..^leadingChar.Length];
    }

    private static string[] BuildPercentages()
    {
        var all = new string[101];
        for (int i = 0; i <= 100; i++) all[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return all;
    }
}
