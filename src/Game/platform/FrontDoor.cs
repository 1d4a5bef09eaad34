namespace FireRescue.Game.Platform;

/// <summary>The scenes a player comes in by: their first opening starts the ad orchestrator and shows the consent form.</summary>
public static class FrontDoor
{
    public static readonly IReadOnlySet<string> Scenes = new HashSet<string>(StringComparer.Ordinal) { "Splash", "MainMenu" };
}
