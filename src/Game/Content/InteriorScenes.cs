namespace FireRescue.Game.Content;

/// <summary>The names of the three interior scenes, in the order of a street level's interior flags.</summary>
public static class InteriorScenes
{
    public static readonly string[] All = ["InteriorScene1", "InteriorScene2", "InteriorScene3"];

    public static bool IsInterior(string? scene) => scene != null && Array.IndexOf(All, scene) >= 0;
}
