using FireRescue.Game.Content;

namespace FireRescue.Game.Results;

/// <summary>What the failed screen suggests, fitted to the level that was failed.</summary>
public static class FailedAdvice
{
    public const string Driving = "The clock ran out on the road.\nFollow the red route line and the arrow; Backspace puts a stuck truck back on the road.";
    public const string Rescue = "Someone was still waiting for you.\nPick the injured up early and follow the line to the stretcher by the ambulance.";
    public const string Hydrant = "The fire outlasted the water.\nConnect to the hydrant too, and spray each fire until its bar is empty.";
    public const string Fires = "The fire got the better of you this time.\nConnect the hose early, keep out of the flames and watch the clock.";

    /// <summary>The advice for a level: driving for the drive-only one, else what its tasks need most.</summary>
    public static string For(LevelDef? level)
    {
        if (level == null) return Fires;
        if (level.Index == 0 || level.Site == null) return Driving;
        if (level.TotalInjuredCharacter > 0) return Rescue;
        if (level.Hydrants.Count > 0) return Hydrant;
        return Fires;
    }
}
