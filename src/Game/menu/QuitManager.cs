using FireRescue.Engine;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Menu;

/// <summary>The whole of "QuitScene": clears the per-launch flags, writes the store and ends the game.</summary>
public sealed class QuitManager : Component
{
    protected override void Start()
    {
        Runtime.Prefs.SetInt(PrefKeys.user_enter_a_maingame, 0);
        Runtime.Prefs.SetInt(PrefKeys.user_enter_a_game, 0);
        // Saved here rather than left to the host's exit, so the flags are on disk even if the exit is cut short.
        Runtime.Prefs.Save();
        Runtime.RequestQuit();
    }
}
