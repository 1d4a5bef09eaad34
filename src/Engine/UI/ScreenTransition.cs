namespace FireRescue.Engine.UI;

/// <summary>
/// A transition being played. It advances in real time at the start of each frame; the midpoint action runs
/// when the screen is fully covered, the end action when it is uncovered again, after which it is dropped.
/// </summary>
public sealed class ScreenTransition
{
    private readonly Action? _atMidpoint;
    private readonly Action? _atEnd;

    internal ScreenTransition(TransitionProfile profile, Action? atMidpoint, Action? atEnd)
    {
        Profile = profile;
        _atMidpoint = atMidpoint;
        _atEnd = atEnd;
    }

    public TransitionProfile Profile { get; }

    /// <summary>Real seconds played.</summary>
    public float Elapsed { get; private set; }

    /// <summary>0 at the start, 0.5 fully covered, 1 done.</summary>
    public float Progress => Profile.Duration <= 0 ? (Finished ? 1f : 0f) : Math.Clamp(Elapsed / Profile.Duration, 0f, 1f);

    /// <summary>How much of the screen is covered, 0..1: rises to 1 at the midpoint and falls back to 0.</summary>
    public float Coverage
    {
        get
        {
            float p = Progress;
            return p <= 0.5f ? p * 2f : (1f - p) * 2f;
        }
    }

    public bool IsSecondHalf => Progress > 0.5f || MidpointReached;

    /// <summary>The second half of a profile that flips: the backend draws the shape mirrored.</summary>
    public bool Reversed => Profile.FlipAfterHalf && IsSecondHalf;

    public bool MidpointReached { get; private set; }
    public bool Finished { get; private set; }

    /// <summary>Advances; calls the midpoint and end actions through <paramref name="call"/> (which reports failures).</summary>
    internal void Advance(float realDelta, Action<Action> call)
    {
        if (Finished) return;
        Elapsed += realDelta;
        float half = Profile.Duration / 2f;
        if (!MidpointReached && Elapsed >= half)
        {
            MidpointReached = true;
            if (_atMidpoint != null) call(_atMidpoint);
        }
        if (Elapsed >= Profile.Duration)
        {
            Finished = true;
            if (_atEnd != null) call(_atEnd);
        }
    }
}
