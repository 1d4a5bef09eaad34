using System.Globalization;

namespace FireRescue.App.Pilot;

/// <summary>How one level went for the pilot: the outcome, the clock, what was done and where it stuck.</summary>
public sealed record PilotReport(int Level, bool Won, string Outcome, double SecondsUsed, double SecondsLimit,
    int FiresOut, int Fires, int InjuredSaved, int Injured, int DoorsBroken, int Doors, string? StuckAt, long Frames, double RealSeconds)
{
    /// <summary>The interior scene the level went on in, if it went inside.</summary>
    public string? House { get; init; }

    /// <summary>Game seconds played per real second.</summary>
    public double Speedup => RealSeconds > 0 ? Frames / 60.0 / RealSeconds : 0;

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level}: {(Won ? "won" : "lost")} ({Outcome}), {SecondsUsed:0} s of {SecondsLimit:0} s, fires {FiresOut}/{Fires}, injured {InjuredSaved}/{Injured}, doors {DoorsBroken}/{Doors}{(House == null ? "" : ", inside " + House)}{(StuckAt == null ? "" : ", stuck: " + StuckAt)}; {Speedup:0}x real time");
}
