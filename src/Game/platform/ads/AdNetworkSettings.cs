using System.Globalization;

namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// How the local ad network behaves, so every path of the ad flow can be played: how often a load finds an
/// ad, how long a load takes, how often a show fails, and whether shown ads close by themselves (unattended
/// runs). Read from the "adNetwork" section of services.json in the data directory; a scripted session
/// changes it with <c>ads fill|no-fill|fail-show|slow|normal|auto-close|off</c>.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>Longest latency a setting may ask for; a slower network would only be a stuck one.</summary>
    public const float MaxLatencySeconds = 60f;

    /// <summary>Chance (0 to 1) that a load finds an ad; the rest end in "no fill".</summary>
    public float Fill { get; set; } = 1f;

    /// <summary>Mean real seconds from a load request to its answer; each load takes 0.5 to 1.5 times it.</summary>
    public float LatencySeconds { get; set; } = 1f;

    /// <summary>Chance (0 to 1) that showing a loaded ad fails.</summary>
    public float FailShow { get; set; }

    /// <summary>A shown ad closes itself once its close button is up, and a rewarded video once it has played.</summary>
    public bool AutoClose { get; set; }

    /// <summary>
    /// The network serves nothing: loads find no ad, and a start-up still under way reports no ready adapter, so
    /// a run told so from its first line has no ads at all (scripted sessions that test something else).
    /// </summary>
    public bool Off { get; set; }

    /// <summary>The named modes of the scripted-session command.</summary>
    public static readonly IReadOnlyList<string> Modes = ["fill", "no-fill", "fail-show", "slow", "normal", "auto-close", "off"];

    /// <summary>Applies a mode with an optional number (fill rate, fail-show rate, slow latency); null, or why not.</summary>
    public string? Apply(string mode, string? number = null)
    {
        float value = 0;
        if (number != null && (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !float.IsFinite(value)))
            return $"'{number}' is not a number";
        switch (mode)
        {
            case "fill":
                if (number != null && value is < 0 or > 1) return "a fill rate is between 0 and 1";
                Fill = number != null ? value : 1f;
                return null;
            case "no-fill":
                Fill = 0f;
                return number == null ? null : "no-fill takes no number";
            case "fail-show":
                if (number != null && value is < 0 or > 1) return "a fail-show rate is between 0 and 1";
                FailShow = number != null ? value : 1f;
                return null;
            case "slow":
                if (number != null && value is < 0 or > MaxLatencySeconds) return $"a latency is 0 to {MaxLatencySeconds} seconds";
                LatencySeconds = number != null ? value : 8f;
                return null;
            case "normal":
                Off = false;
                Fill = 1f;
                LatencySeconds = 1f;
                FailShow = 0f;
                AutoClose = false;
                return number == null ? null : "normal takes no number";
            case "auto-close":
                AutoClose = true;
                return number == null ? null : "auto-close takes no number";
            case "off":
                Off = true;
                return number == null ? null : "off takes no number";
            default:
                return $"unknown mode '{mode}' (modes: {string.Join(", ", Modes)})";
        }
    }

    /// <summary>The settings as one line for the console.</summary>
    public override string ToString() => Off ? "off" : string.Create(CultureInfo.InvariantCulture,
        $"fill {Fill:0.##}, latency {LatencySeconds:0.##} s, fail-show {FailShow:0.##}{(AutoClose ? ", auto-close" : "")}");
}
