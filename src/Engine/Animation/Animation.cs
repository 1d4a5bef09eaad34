namespace FireRescue.Engine.Animation;

/// <summary>
/// Plays named legacy clips on its object and children, one clip at a time, in game time (a paused game
/// holds the pose). With <see cref="PlayAutomatically"/> the default <see cref="Clip"/> starts each time the
/// component is enabled; disabling it stops playback and leaves the pose where it was.
/// </summary>
public sealed class Animation : Component, ISetMember
{
    /// <summary>The default clip, played by <see cref="Play()"/> and on enable; added to the clips on first use.</summary>
    public AnimationClip? Clip;
    public bool PlayAutomatically = true;
    /// <summary>Playback speed factor of every clip.</summary>
    public float Speed = 1f;

    private List<AnimationClip> _clips = new();
    private List<ClipBinding> _bindings = new();
    private ClipBinding? _current;
    private float _time;
    private bool _playing;

    int ISetMember.SetSlot { get; set; } = -1;

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>True while a clip plays.</summary>
    public bool IsPlaying => _playing;

    /// <summary>The clip playing, or the clip that played last.</summary>
    public AnimationClip? CurrentClip => _current?.Clip;

    /// <summary>Seconds into the current clip (before wrapping).</summary>
    public float ClipTime
    {
        get => _time;
        set
        {
            _time = value;
            if (_current != null) _current.Sample(WrappedTime());
        }
    }

    /// <summary>Adds a clip under its name; a clip of the same name is replaced.</summary>
    public void AddClip(AnimationClip clip)
    {
        for (int i = 0; i < _clips.Count; i++)
            if (_clips[i].Name == clip.Name) { _clips[i] = clip; return; }
        _clips.Add(clip);
    }

    public AnimationClip? GetClip(string name)
    {
        foreach (var c in _clips)
            if (c.Name == name) return c;
        return Clip != null && Clip.Name == name ? Clip : null;
    }

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlayingClip(string name) => _playing && _current != null && _current.Clip.Name == name;

    /// <summary>Plays the default clip from its start. False when there is none.</summary>
    public bool Play() => Clip != null && Play(Clip);

    /// <summary>Plays the named clip from its start, stopping any other. False (nothing changes) for an unknown name.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        return clip != null && Play(clip);
    }

    private bool Play(AnimationClip clip)
    {
        if (!IsActiveAndEnabled) return false;
        AddClip(clip);
        _current = BindingOf(clip);
        _time = 0;
        _playing = true;
        _current.Sample(0);
        return true;
    }

    /// <summary>Stops playback; the pose stays as last sampled.</summary>
    public void Stop() => _playing = false;

    /// <summary>Applies the pose of the current clip at its current time without advancing.</summary>
    public void Sample()
    {
        if (_current != null) _current.Sample(WrappedTime());
    }

    protected internal override void OnEnable()
    {
        Runtime.Animation.Add(this);
        if (PlayAutomatically && Clip != null) Play(Clip);
    }

    protected internal override void OnDisable()
    {
        _playing = false;
        Runtime.Animation.Remove(this);
    }

    protected internal override void OnCloned()
    {
        // Bindings point at the template's transforms; copies bind their own on first play.
        _clips = new List<AnimationClip>(_clips);
        _bindings = new List<ClipBinding>();
        _current = null;
        _playing = false;
        _time = 0;
        ((ISetMember)this).SetSlot = -1;
    }

    internal void Advance(float dt)
    {
        if (!_playing || _current == null) return;
        if (_current.Version != _current.Clip.Version) _current = Rebind(_current.Clip);
        _time += dt * Speed;
        var clip = _current.Clip;
        float length = clip.Length;
        if (clip.WrapMode == AnimationWrapMode.Once && _time >= length)
        {
            _time = length;
            _playing = false;
        }
        // Sampling may deactivate this object (an Active curve), which stops the clip: that is fine.
        _current.Sample(WrappedTime());
    }

    private float WrappedTime()
    {
        var clip = _current!.Clip;
        float length = clip.Length;
        if (length <= 0) return 0;
        switch (clip.WrapMode)
        {
            case AnimationWrapMode.Loop:
                return _time % length;
            case AnimationWrapMode.PingPong:
            {
                float t = _time % (2 * length);
                return t <= length ? t : 2 * length - t;
            }
            default:
                return MathF.Min(_time, length);
        }
    }

    private ClipBinding BindingOf(AnimationClip clip)
    {
        foreach (var b in _bindings)
            if (b.Clip == clip)
                return b.Version == clip.Version ? b : Rebind(clip);
        var nb = new ClipBinding(clip, Transform);
        _bindings.Add(nb);
        return nb;
    }

    private ClipBinding Rebind(AnimationClip clip)
    {
        _bindings.RemoveAll(b => b.Clip == clip);
        var nb = new ClipBinding(clip, Transform);
        _bindings.Add(nb);
        return nb;
    }
}
