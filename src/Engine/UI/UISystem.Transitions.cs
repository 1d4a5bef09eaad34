namespace FireRescue.Engine.UI;

public sealed partial class UISystem
{
    private readonly List<ScreenTransition> _transitions = new(4);

    /// <summary>Transitions playing, oldest first; the backend draws them over every canvas in this order.</summary>
    public IReadOnlyList<ScreenTransition> Transitions => _transitions;

    /// <summary>The newest transition still playing.</summary>
    public ScreenTransition? CurrentTransition => _transitions.Count > 0 ? _transitions[^1] : null;

    public bool IsTransitionPlaying => _transitions.Count > 0;

    /// <summary>
    /// Starts a full-screen transition. It advances in real seconds from the next frame and outlives scene
    /// changes; <paramref name="atMidpoint"/> runs when the screen is fully covered (the moment to swap panels or
    /// scenes unseen), <paramref name="atEnd"/> when it is uncovered.
    /// </summary>
    public ScreenTransition PlayTransition(TransitionProfile profile, Action? atMidpoint = null, Action? atEnd = null)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var t = new ScreenTransition(profile, atMidpoint, atEnd);
        _transitions.Add(t);
        return t;
    }

    private void AdvanceTransitions()
    {
        int n = _transitions.Count;
        if (n == 0) return;
        float dt = _runtime.Time.UnscaledDeltaTime;
        // Actions may start new transitions; those begin next frame.
        for (int i = 0; i < n; i++) _transitions[i].Advance(dt, _callSafely);
        _transitions.RemoveAll(static t => t.Finished);
    }
}
