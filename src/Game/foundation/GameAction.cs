namespace FireRescue.Game.Foundation;

/// <summary>The player's actions that have a key; the controls page lists them in this order.</summary>
public enum GameAction
{
    Forward,
    Back,
    Left,
    Right,
    Run,
    Brake,
    Hose,
    Spray,
    Rescue,
    BreakDoor,
    Vehicle,
    EnterHouse,
    Siren,
    TurnViewLeft,
    TurnViewRight,
    ResetVehicle,
    Horn,
}
