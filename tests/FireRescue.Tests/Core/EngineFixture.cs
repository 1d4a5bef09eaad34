/*
 * Gives engine tests a small runtime to drive by hand. Calls are chained in order: Scene registers
 * a builder under a name, Load builds that scene at once, and Frames or Seconds move time forward.
 * Nothing advances between those calls, so a test decides exactly how many frames have run.
 */
using FireRescue.Engine;

namespace FireRescue.Tests.Core;

/// <summary>A runtime with one scene built by the given code, stepped at 60 Hz.</summary>
public sealed class EngineFixture
{
    public Runtime Runtime { get; } = new(new RuntimeOptions { ThrowOnHookException = true, Log = _ => { } });
    public List<string> Log { get; } = new();

    public EngineFixture Scene(string name, Action<Scene> build)
    {
        Runtime.Scenes.Register(name, build);
        return this;
    }

    public EngineFixture Load(string name)
    {
        Runtime.Scenes.LoadImmediately(name);
        return this;
    }

    public EngineFixture Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Step(1.0 / 60.0);
        return this;
    }

    /// <summary>
    /// Rounds to whole frames, so 1.1 seconds gives 66 steps.
    /// </summary>
    public EngineFixture Seconds(double s) => Frames((int)Math.Round(s * 60));
}

/// <summary>Writes each hook it receives into a shared log.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Has no list of its own, so it must be set before the first hook runs or Add throws.
    /// </summary>
    public List<string> Sink = null!;
    public Action<Recorder>? OnStart;
    public Action<Recorder>? OnUpdate;
    private string Id => GameObject.Name;

    protected override void Awake() => Sink.Add($"{Id}.Awake");
    protected override void OnEnable() => Sink.Add($"{Id}.OnEnable");
    /// <summary>
    /// Logs before calling OnStart, so anything the callback sets off appears after this entry.
    /// </summary>
    protected override void Start() { Sink.Add($"{Id}.Start"); OnStart?.Invoke(this); }
    protected override void FixedUpdate() => Sink.Add($"{Id}.FixedUpdate");
    protected override void Update() { Sink.Add($"{Id}.Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Sink.Add($"{Id}.LateUpdate");
    protected override void OnDisable() => Sink.Add($"{Id}.OnDisable");
    protected override void OnDestroy() => Sink.Add($"{Id}.OnDestroy");
}
