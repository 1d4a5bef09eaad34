namespace FireRescue.App.Pilot;

/// <summary>
/// What the pilot does at a level with a house: go inside, where the interior's tasks end the level, or stay on
/// the street, whose own tasks end it too.
/// </summary>
public enum HouseChoice
{
    GoInside,
    StayOnStreet,
}
