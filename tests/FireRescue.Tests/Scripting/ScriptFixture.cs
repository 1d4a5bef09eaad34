/*
 * Supplies the stage for script tests: a real session in a headless host, with buttons, labels and
 * key input replaced by fakes. Run parses a text and gives it to a new runner, which drives the
 * session through the host and reaches the widgets and keys through FakeWorld. Tests then read the
 * result, the two writers, the recorded keys and the scene's objects. Session, writers and key
 * list live as long as the fixture, so a second Run continues from the state and output the first
 * one left.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Scripting;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Scripting;

/// <summary>
/// A headless session on a temp store with two small scenes: "Street" (a player, a fire, a crate with a body, a door that hides
/// itself 2 s after start, a label and a button) and "Done". Runs scripts and keeps what they printed.
/// </summary>
internal sealed class ScriptFixture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the path is there when the session
    /// starts.
    /// </summary>
    private readonly TempDataDirectory _dir = new();

    public ScriptFixture()
    {
        Session = GameSession.Start(new GameSetup
        {
            DataDirectory = _dir.Path,
            StartScene = "Street",
            Install = s =>
            {
                // A test compares the runner's list of known scenes, "Street, Done", so renaming,
                // adding or reordering scenes here changes that text.
                s.Runtime.Scenes.Register("Street", BuildStreet);
                s.Runtime.Scenes.Register("Done", scene => scene.CreateObject("Trophy"));
            },
            Log = _ => { },
        });
        Host = new HeadlessHost(Session);
    }

    public GameSession Session { get; }
    public HeadlessHost Host { get; }
    public FakeWorld World { get; } = new();
    public StringWriter Out { get; } = new();
    public StringWriter Error { get; } = new();
    public string DataDirectory => _dir.Path;

    public GameObject Find(string name) => Session.Runtime.Find(name)!;

    /// <summary>
    /// Syntax errors are not thrown here but come back in the result. The name "test.script" is
    /// part of the messages that tests compare.
    /// </summary>
    public ScriptResult Run(string text, long? maxFrames = null)
    {
        var runner = new ScriptRunner(Host, World, Out, Error) { MaxFrames = maxFrames };
        return runner.Run(ScriptParser.Parse(text, "test.script"));
    }

    /// <summary>The lines numbers the runner announced, in order.</summary>
    public IEnumerable<int> Announced() =>
        Out.ToString().Split('\n').Where(l => l.StartsWith("script:")).Select(l => int.Parse(l.Split(':')[1]));

    private static void BuildStreet(Scene scene)
    {
        var player = scene.CreateObject("Player");
        player.Transform.Position = new Vector3(0, 0, 0);
        player.AddComponent<FacingProbe>();
        scene.CreateObject("Fire0").Transform.Position = new Vector3(3, 1, 4);
        var crate = scene.CreateObject("Crate");
        crate.Transform.Position = new Vector3(-6, 1, 0);
        crate.AddComponent<SphereCollider>();
        crate.AddComponent<Rigidbody>();
        scene.CreateObject("Door").AddComponent<HideAfter>().Seconds = 2f;
        var label = scene.CreateObject("Coins");
        // The label sits on a child, so "expect-text Coins" finds its text only because
        // CollectTexts searches below the named object.
        new GameObject("Value", label.Transform).AddComponent<FakeLabel>().Value = "1.2K";
        var button = scene.CreateObject("Play").AddComponent<FakeButton>();
        button.Clicked = () => scene.Runtime.Scenes.LoadScene("Done");
        scene.CreateObject("Locked").AddComponent<FakeButton>().Interactable = false;
    }

    public void Dispose()
    {
        // The session's store lies in the directory, so the session has to close before the
        // directory goes.
        Session.Dispose();
        _dir.Dispose();
    }
}

/// <summary>Deactivates its object after some game seconds.</summary>
internal sealed class HideAfter : Component
{
    public float Seconds;
    private float _age;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        // At 60 frames a second, 2 s is reached after about 120 updates, well within the 3 s a
        // test waits for the door.
        if (_age >= Seconds) GameObject.SetActive(false);
    }
}

/// <summary>Records where the script asked its object to face.</summary>
internal sealed class FacingProbe : Component, IScriptFacing
{
    public List<Vector3> Targets { get; } = new();
    public void FaceTowards(Vector3 worldTarget) => Targets.Add(worldTarget);
}

internal sealed class FakeLabel : Component
{
    public string Value = "";
}

internal sealed class FakeButton : Component
{
    public bool Interactable = true;
    public Action? Clicked;
}

/// <summary>A script world over the fake widgets, recording the keys held.</summary>
internal sealed class FakeWorld : IScriptWorld
{
    public List<string> KeyEvents { get; } = new();

    public bool Press(GameObject button, out string reason)
    {
        var b = button.GetComponent<FakeButton>();
        // An empty reason doubles as the success flag, so each refusal needs a text. The null case
        // comes first and returns below before b is used.
        reason = b is null ? "not a button" : b.Interactable ? "" : "not interactable";
        if (reason.Length > 0) return false;
        b!.Clicked?.Invoke();
        return true;
    }

    public bool Drag(GameObject target, Vector2 delta, out string reason)
    {
        // The delta is added as world units without any screen conversion: "drag Player 2 0" moves
        // the player 2 along X.
        target.Transform.Position += new Vector3(delta.X, delta.Y, 0);
        reason = "";
        return true;
    }

    /// <summary>
    /// Asks the engine's own key table, so a name such as "Hyper" is refused just as that table
    /// refuses it.
    /// </summary>
    public bool IsKeyName(string name) => ScriptKeys.TryParse(name, out _);

    public bool SetKey(string name, bool down, out string reason)
    {
        KeyEvents.Add($"{name}:{(down ? "down" : "up")}");
        reason = "";
        return true;
    }

    public void CollectTexts(GameObject target, List<string> values)
    {
        // An object without labels adds nothing, and the runner then reports that it "has no
        // text".
        foreach (var label in target.GetComponentsInChildren<FakeLabel>()) values.Add(label.Value);
    }
}
