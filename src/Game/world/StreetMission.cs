using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>Finds the running street mission of a runtime.</summary>
public static class StreetMission
{
    /// <summary>The street mission registered in <paramref name="runtime"/>, or null outside one.</summary>
    public static IStreetMission? Of(Runtime runtime) => runtime.Services.Find<IStreetMission>();
}
