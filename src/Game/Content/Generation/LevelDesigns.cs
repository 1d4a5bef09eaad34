/*
 * Holds the demands of the game's missions as plain data; nothing here chooses a position or a
 * building. LevelGenerator.TryPlace takes one LevelDesign together with a candidate site and turns
 * the demands into fires, doors, injured, hydrants and bystanders. For a site with a building, the
 * counts of fires, doors, injured and hydrants are hard: if one can't be met there, TryPlace
 * returns null for that site. The bystander count is only a ceiling, so a level may end up with
 * fewer. Raising a number in a row therefore narrows the sites that can host it, as well as making
 * the mission harder.
 */
namespace FireRescue.Game.Content;

/// <summary>The twenty levels: a drive-only tutorial, a fires-only warm-up, then steadily harder missions.</summary>
internal static class LevelDesigns
{
    /// <summary>
    /// Arguments are positional, so swapping two neighbouring integers still compiles. After the
    /// strengths come injured, doors, hydrants, interior, target route, fire damage and bystanders:
    /// "Lightning strike" reads 2, 2, 1, 3, 380, 7.5, 4, so two injured, two doors, one hydrant and
    /// interior 3. The length of the strengths array is the number of fires, given out in order as
    /// spots are accepted: [1200, 900, 1300] makes f0 1200, f1 900 and f2 1300. A site without a
    /// building uses only the first strength. A row with an interior above 0 needs at least one
    /// door, because the entrance is built from doors[0]; only 1, 2 and 3 set a GoToInterior flag.
    /// </summary>
    public static readonly LevelDesign[] All =
    {
        new("police_car", null, [1000], 0, 0, 0, 0, 250, 4f, 3, "Police car blast",
            "ARRIVE TO A POLICE CAR BLAST SITE."),
        new("house", "houses", [800, 1000], 0, 0, 0, 0, 200, 5f, 0, "Garden fire",
            "DOUSE TWO BURNING FIRES AND SHOWCASE YOUR FIREFIGHTING SKILLS IN A DYNAMIC VIRTUAL ENVIRONMENT.", FirePlacement.Yard),
        new("house", "houses", [900, 700], 1, 0, 0, 0, 150, 5f, 2, "Kitchen fire",
            "A KITCHEN FIRE IS SPREADING THROUGH A FAMILY HOME. PUT OUT THE FLAMES AND CARRY THE INJURED NEIGHBOUR TO THE AMBULANCE."),
        new("shop", "shops", [1000, 1200], 1, 1, 0, 0, 180, 5.5f, 2, "Corner shop",
            "SMOKE IS POURING OUT OF A CORNER SHOP. BREAK IN, DOUSE THE FIRES AND GET THE SHOPKEEPER TO SAFETY.", FirePlacement.ShopFront),
        new("house", "houses", [1000, 1100], 1, 1, 0, 1, 210, 5.5f, 3, "House with someone inside",
            "A HOUSE IS BURNING WITH SOMEONE STILL INSIDE. FIGHT THE FIRE OUTSIDE, THEN BREAK THE DOOR AND GO IN."),
        new("flats", "flats", [1200, 900, 1300], 2, 1, 1, 0, 240, 6f, 3, "Block of flats",
            "A BLOCK OF FLATS IS ON FIRE. CONNECT TO THE HYDRANT, PUT OUT EVERY FIRE AND RESCUE THE RESIDENTS."),
        new("warehouse", null, [1600, 1400, 1800], 1, 1, 1, 0, 260, 6.5f, 3, "Paper warehouse",
            "A WAREHOUSE FULL OF PAPER HAS CAUGHT FIRE. STOP IT BEFORE IT REACHES THE FUEL STORE."),
        new("house", "houses", [1200, 1400, 1000], 2, 1, 1, 2, 290, 6.5f, 3, "Family trapped",
            "FIRE HAS TRAPPED A FAMILY IN THEIR HOME. CLEAR THE FLAMES, BREAK THE DOOR AND BRING EVERYONE OUT."),
        new("school", null, [1400, 1200, 1600], 2, 2, 1, 0, 320, 7f, 4, "School laboratory",
            "THE SCHOOL LABORATORY EXPLODED DURING CLASS. PUT OUT THE FIRES AND CARRY THE HURT PUPILS TO THE AMBULANCE."),
        new("shop", "shops", [1300, 1500, 1100, 1700], 2, 1, 1, 0, 350, 7f, 4, "High street",
            "A ROW OF SHOPS IS ABLAZE ON THE HIGH STREET. SAVE THE SHOPPERS AND STOP THE FIRE SPREADING.", FirePlacement.ShopFront),
        new("house", "houses", [1500, 1200, 1700, 1400], 2, 2, 1, 3, 380, 7.5f, 4, "Lightning strike",
            "LIGHTNING STRUCK A HOUSE AND IT IS BURNING FROM THE ROOF DOWN. GET THE FAMILY OUT AND SEARCH INSIDE.", FirePlacement.Roof),
        new("flats", null, [1600, 1800, 1400, 1900], 3, 2, 2, 0, 400, 8f, 4, "Gas leak",
            "A GAS LEAK HAS SET A TALL BLOCK OF FLATS ALIGHT. RESCUE THE RESIDENTS FROM THE FLAMES."),
        new("warehouse", null, [2000, 1700, 2200, 1500, 1900], 2, 1, 2, 0, 430, 8.5f, 5, "Chemical drums",
            "CHEMICAL DRUMS ARE BURNING IN THE WAREHOUSE YARD. KEEP BACK FROM THE HEAT AND PUT THEM OUT ONE BY ONE.", FirePlacement.Yard),
        new("house", "houses", [1600, 1900, 1400, 2000, 1700], 3, 2, 2, 1, 460, 9f, 5, "Garden party",
            "A BARBECUE SET A HOUSE AND ITS GARDEN ON FIRE. SAVE THE GUESTS AND CHECK THE HOUSE FOR ANYONE LEFT.", FirePlacement.WindowsAndYard),
        new("school", null, [1800, 2000, 1600, 2100, 1900], 3, 2, 2, 0, 480, 9.5f, 5, "School at night",
            "THE SCHOOL IS BURNING WITH THE CARETAKERS INSIDE. BREAK THE DOORS AND BRING THEM OUT.", TimeOfDay: TimesOfDay.Night),
        new("office", "downtown", [2000, 1800, 2200, 1900, 2300], 3, 3, 2, 0, 500, 10f, 6, "Office tower",
            "AN OFFICE TOWER DOWNTOWN IS ON FIRE. FORCE THE DOORS, FIGHT THE FLAMES AND RESCUE THE WORKERS."),
        new("house", "houses", [1900, 2100, 1700, 2300, 2000, 1800], 3, 2, 2, 2, 530, 10.5f, 6, "Street of houses",
            "A FIRE IS JUMPING FROM HOUSE TO HOUSE. STOP IT AND GO INSIDE FOR THE FAMILY STILL TRAPPED."),
        new("shop", "shops", [2100, 1900, 2400, 2000, 2200, 1800], 4, 3, 2, 0, 560, 11f, 6, "Shopping arcade",
            "THE SHOPPING ARCADE IS ABLAZE AND FULL OF SHOPPERS. EVERY SECOND COUNTS.", FirePlacement.ShopFront),
        new("warehouse", null, [2200, 2400, 2000, 2300, 2100, 2400], 4, 3, 3, 0, 590, 11.5f, 6, "Fuel depot",
            "A FUEL DEPOT AT THE EDGE OF TOWN IS BURNING. PUT OUT EVERY FIRE BEFORE THE TANKS BLOW."),
        new("house", "houses", [2400, 2200, 2300, 2000, 2400, 2100, 2200], 4, 3, 3, 3, 620, 12f, 7, "The great fire",
            "THE BIGGEST FIRE THE TOWN HAS SEEN IS RAGING THROUGH A HOUSE. SAVE EVERYONE AND GO IN FOR THE LAST ONE."),
    };
}
