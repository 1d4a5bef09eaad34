using System.Numerics;
using FireRescue.Engine.Animation;

namespace FireRescue.Engine.Tweens;

/// <summary>
/// Moves one property of a target object (its own object unless <see cref="Target"/> is set) from
/// <see cref="From"/> to <see cref="To"/> over <see cref="Duration"/> seconds after <see cref="Delay"/>, with an
/// ease and loops. A tween carries an <see cref="Id"/> so <see cref="TweenSystem.Restart(string)"/> can restart
/// every tween of a group. It runs in game time unless <see cref="IgnoreTimeScale"/>, and only while its object
/// is active; a restart applies the start value at once.
/// </summary>
public sealed class Tween : Component, ISetMember
{
    public string Id = "";
    public TweenProperty Property = TweenProperty.LocalPosition;
    /// <summary>The object to move; null for the tween's own object.</summary>
    public Transform? Target;
    public Vector3 From;
    public Vector3 To;
    public float Duration = 1f;
    public float Delay;
    public Ease Ease = Ease.OutQuad;
    /// <summary>How many rounds to run: 1 once, -1 for ever (0 counts as 1).</summary>
    public int Loops = 1;
    public TweenLoopType LoopType = TweenLoopType.Restart;
    /// <summary>Starts by itself the first time the object becomes active.</summary>
    public bool AutoPlay = true;
    /// <summary>Starts over each time the object becomes active again.</summary>
    public bool RestartOnEnable;
    /// <summary>Runs in real time, so it moves while the game is paused (menus).</summary>
    public bool IgnoreTimeScale;
    /// <summary>Called once when the last round ends.</summary>
    public Action? OnComplete;

    private float _elapsed;
    private bool _playing;
    private bool _complete;
    private bool _everStarted;

    int ISetMember.SetSlot { get; set; } = -1;

    public bool IsPlaying => _playing;
    public bool IsComplete => _complete;

    /// <summary>Seconds since the last restart, delay included (game or real seconds as the tween runs).</summary>
    public float Elapsed => _elapsed;

    /// <summary>Starts over: applies the start value and plays from the beginning, delay included.</summary>
    public void Restart()
    {
        _everStarted = true;
        _elapsed = 0;
        _complete = false;
        _playing = true;
        Apply(0f);
    }

    /// <summary>Resumes a paused tween; a tween that never ran or has finished starts over.</summary>
    public void Play()
    {
        if (!_everStarted || _complete) Restart();
        else _playing = true;
    }

    public void Pause() => _playing = false;

    /// <summary>Jumps to the end value of the last round and finishes (OnComplete is called).</summary>
    public void Complete()
    {
        if (!_everStarted) _everStarted = true;
        Finish();
    }

    protected internal override void Awake() => Runtime.Tweens.Add(this);

    protected internal override void OnEnable()
    {
        if (RestartOnEnable || (AutoPlay && !_everStarted)) Restart();
    }

    protected internal override void OnDestroy() => Runtime.Tweens.Remove(this);

    protected internal override void OnCloned()
    {
        _elapsed = 0;
        _playing = false;
        _complete = false;
        _everStarted = false;
        ((ISetMember)this).SetSlot = -1;
    }

    internal void Advance(float scaledDt, float realDt)
    {
        if (!_playing || _complete) return;
        _elapsed += IgnoreTimeScale ? realDt : scaledDt;
        float t = _elapsed - Delay;
        if (t < 0) return;
        int rounds = Loops == 0 ? 1 : Loops;
        if (Duration <= 0f)
        {
            if (rounds > 0) { Finish(); return; }
            Apply(1f);
            return;
        }
        if (rounds < 0 && t >= 2f * Duration)
        {
            // Endless tweens drop whole back-and-forth pairs so the clock keeps its precision.
            float pairs = MathF.Floor(t / (2f * Duration)) * 2f * Duration;
            _elapsed -= pairs;
            t -= pairs;
        }
        int round = (int)(t / Duration);
        if (rounds > 0 && round >= rounds)
        {
            Finish();
            return;
        }
        float local = (t - round * Duration) / Duration;
        bool forward = LoopType == TweenLoopType.Restart || (round & 1) == 0;
        Apply(Easing.Evaluate(Ease, forward ? local : 1f - local));
    }

    private void Finish()
    {
        int rounds = Loops == 0 ? 1 : Loops;
        bool endsForward = LoopType == TweenLoopType.Restart || rounds < 0 || ((rounds - 1) & 1) == 0;
        Apply(endsForward ? 1f : 0f);
        bool wasComplete = _complete;
        _complete = true;
        _playing = false;
        if (!wasComplete) OnComplete?.Invoke();
    }

    private void Apply(float eased)
    {
        var target = Target ?? Transform;
        var value = From + (To - From) * eased;
        switch (Property)
        {
            case TweenProperty.LocalPosition: target.LocalPosition = value; break;
            case TweenProperty.LocalScale: target.LocalScale = value; break;
            case TweenProperty.LocalEuler: target.LocalEulerAngles = value; break;
            case TweenProperty.Alpha:
                var alpha = target.GameObject.GetComponent<IAlphaTarget>();
                if (alpha != null) alpha.Alpha = value.X;
                break;
            case TweenProperty.AnchoredPosition:
                var anchored = target.GameObject.GetComponent<IAnchoredTarget>();
                if (anchored != null) anchored.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
        }
    }
}
