namespace FireRescue.Game.Mission;

public sealed partial class GameManager
{
    // Handlers of the firefighting and rescue buttons. Their behaviour belongs to the firefighting and rescue
    // work; until it lands they keep the buttons wired and do nothing.

    /// <summary>Connect or disconnect the hose, take or return the extinguisher.</summary>
    public void ConnectPipeToCar() => Click();

    /// <summary>Water on or off.</summary>
    public void WaterBttn() => Click();

    /// <summary>Extinguisher spray on or off.</summary>
    public void ExtinguishirBttn() => Click();

    /// <summary>Break the door the firefighter stands at.</summary>
    public void BreakDoor() => Click();

    /// <summary>Pick up the injured person in reach.</summary>
    public void PickNPC() => Click();

    /// <summary>Put the carried person on the stretcher.</summary>
    public void DropToAmbulance_NPC() => Click();

    /// <summary>Enter the house of this level.</summary>
    public void InteriorSceneLoad() => Click();

    /// <summary>Put the fire being hit out in exchange for a rewarded video.</summary>
    public void WatchVideoTOffFire() => Click();
}
