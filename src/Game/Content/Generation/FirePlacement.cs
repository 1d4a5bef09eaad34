namespace FireRescue.Game.Content;

/// <summary>Where a level's fires burn, so the scene shows what its objective says.</summary>
internal enum FirePlacement
{
    /// <summary>On the ground round the buildings: a garden, a yard of drums.</summary>
    Yard,
    /// <summary>In the ground-floor windows and the doorway, then the floor above (a kitchen, a flat).</summary>
    Windows,
    /// <summary>Behind the shop front on the ground floor, then the flats' windows above.</summary>
    ShopFront,
    /// <summary>On the roof first, then the upper windows (a lightning strike).</summary>
    Roof,
    /// <summary>The windows first, then the garden round the house (a barbecue).</summary>
    WindowsAndYard,
}
