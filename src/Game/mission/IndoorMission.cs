using FireRescue.Engine;
using FireRescue.Game.Content;

namespace FireRescue.Game.Mission;

/// <summary>Finds the interior mission a component plays in.</summary>
public static class IndoorMission
{
    /// <summary>True in the three interior scenes.</summary>
    public static bool IsIndoors(Component c) => InteriorScenes.IsInterior(c.Runtime.Scenes.ActiveSceneName);

    /// <summary>The interior mission of the component's runtime while an interior scene is open, else null.</summary>
    public static IIndoorMission? Of(Component c) => IsIndoors(c) ? c.Runtime.Services.Find<IIndoorMission>() : null;
}
