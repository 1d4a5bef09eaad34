using FireRescue.Engine.Scripting;
using FireRescue.Game.Platform;
using FireRescue.Game.Platform.Ads;

namespace FireRescue.Game.Ads;

/// <summary>
/// The scripted-session command <c>ads MODE [NUMBER]</c>: changes the local ad network's behaviour for the
/// rest of the run (<c>fill [RATE]</c>, <c>no-fill</c>, <c>fail-show [RATE]</c>, <c>slow [SECONDS]</c>,
/// <c>normal</c>, <c>auto-close</c>, <c>off</c>), so a script can play every path of the ad flow.
/// </summary>
public static class AdsScriptCommand
{
    public static readonly ScriptExtension Command = new(
        "ads",
        "ads fill [RATE] | no-fill | fail-show [RATE] | slow [SECONDS] | normal | auto-close | off",
        args => args.Count is < 1 or > 2 ? "wrong arguments" : new AdNetworkSettings().Apply(args[0], args.Count > 1 ? args[1] : null),
        (runtime, args) =>
        {
            var settings = runtime.Platform.AdNetwork;
            string? fault = settings.Apply(args[0], args.Count > 1 ? args[1] : null);
            if (fault == null) runtime.Log($"ads: network now {settings}");
            return fault;
        });
}
