namespace FireRescue.Game.Mission;

public sealed partial class GameManager
{
    /// <summary>Break the door the firefighter stands at.</summary>
    public void BreakDoor() => Click();

    /// <summary>Pick up the injured person in reach.</summary>
    public void PickNPC() => Click();

    /// <summary>Put the carried person on the stretcher.</summary>
    public void DropToAmbulance_NPC() => Click();

    /// <summary>Enter the house of this level.</summary>
    public void InteriorSceneLoad() => Click();
}
