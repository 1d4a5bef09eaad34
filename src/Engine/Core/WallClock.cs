namespace FireRescue.Engine;

/// <summary>
/// The calendar time of a runtime: what "now" is for things that count days (the reward calendar, time stamps
/// in the store). It reads a source (the system's clock in the game, a fixed instant in tests) and adds an
/// offset that tests and scripted sessions move with <see cref="Advance"/>; the system's clock itself is never
/// changed. Game time and real frame time live in <see cref="TimeClock"/>; this clock never drives a frame.
/// </summary>
public sealed class WallClock
{
    private readonly Func<DateTimeOffset> _source;

    /// <summary>A clock on the system's UTC time.</summary>
    public WallClock() : this(static () => DateTimeOffset.UtcNow) { }

    /// <summary>A clock on any source of instants (a test's fixed time, a host's clock).</summary>
    public WallClock(Func<DateTimeOffset> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _source = source;
    }

    /// <summary>A clock that stands at <paramref name="start"/> until it is advanced.</summary>
    public static WallClock Fixed(DateTimeOffset start) => new(() => start);

    /// <summary>How far this clock has been moved from its source.</summary>
    public TimeSpan Offset { get; private set; }

    /// <summary>Now, in UTC.</summary>
    public DateTimeOffset UtcNow => _source().ToUniversalTime() + Offset;

    /// <summary>Now as whole seconds since the Unix epoch (UTC).</summary>
    public long UnixSeconds => UtcNow.ToUnixTimeSeconds();

    /// <summary>Now on the machine's local clock (for clocks shown to the player).</summary>
    public DateTime LocalNow => UtcNow.ToLocalTime().DateTime;

    /// <summary>Moves the clock forward (or, with a negative span, back) from where it stands.</summary>
    public void Advance(TimeSpan by) => Offset += by;

    /// <summary>Moves the clock by whole and fractional hours.</summary>
    public void AdvanceHours(double hours) => Advance(TimeSpan.FromHours(hours));
}
