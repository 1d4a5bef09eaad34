using System.Numerics;

namespace FireRescue.Game.Content;

internal static partial class BlockLayouts
{
    /// <summary>Detached houses with front yards, three on the north and south sides and one on the east and west.</summary>
    public static void Houses(TownLayout t, BlockFrame f, Random rng)
    {
        const float lot = 2f * LotHalfWidth / 3f;
        foreach (var side in new[] { Side.North, Side.South })
            for (int i = -1; i <= 1; i++)
                House(t, f, rng, side, i * lot, lot, withDrive: true);
        foreach (var side in new[] { Side.East, Side.West })
            House(t, f, rng, side, 0f, 14f, withDrive: false);

        // Back gardens: a tree behind most houses and a shed now and then.
        // They stay within 6 m of the middle: the east and west houses fill the garden ends.
        foreach (var side in new[] { Side.North, Side.South })
            for (int i = -1; i <= 1; i++)
                if (rng.NextDouble() < 0.7)
                    Tree(t, f.At(side, i * 5f + R(rng, -1f, 1f), R(rng, 18.5f, 20.5f)), R(rng, 5f, 8f), AnyShape(rng));
        Decor(t, f, "hedge", f.Center, new Vector3(13f, 1.1f, 0.8f));
        SidewalkTrees(t, f, rng, -4f);
    }

    private const float LotHalfWidth = TownGenerator.LotHalf;

    /// <summary>Where the house, warehouse and station models put their front doors, as a share of the width.</summary>
    internal const float HouseDoorX = 0.18f, WarehouseDoorX = 0.38f, StationDoorX = -0.38f;

    private static void House(TownLayout t, BlockFrame f, Random rng, Side side, float lotCenter, float lotWidth, bool withDrive)
    {
        float w = withDrive ? R(rng, 8.5f, 10f) : R(rng, 8.5f, 10f);
        float d = R(rng, 8f, 9.5f);
        float setback = R(rng, 5.2f, 6.4f);
        int floors = rng.NextDouble() < 0.6 ? 2 : 1;
        float h = floors * 3f + 0.4f;
        // The house model puts its front door a little right of the middle (seen from the street); the drive goes
        // on the other side, so a parked car never blocks the door.
        float localDoorX = HouseDoorX * w;
        float doorOffset = AlongToLocalX(side, localDoorX);
        int driveSide = doorOffset > 0 ? -1 : 1;
        float center = withDrive ? lotCenter - driveSide * 1.5f : lotCenter;
        float doorAlong = center + doorOffset;
        var style = new BuildingStyle("house", floors, Pick(rng, HouseWalls), Pick(rng, HouseRoofs), Pick(rng, Awnings), "gable", "windows");
        Building(t, f, side, center, setback, w, d, h, style,
            DoorSpot.Front(localDoorX, d), DoorSpot.Back(-localDoorX, d));

        // Path from the front door to the sidewalk.
        Decor(t, f, "path", f.At(side, doorAlong, setback / 2f), SideSize(side, 1.3f, setback), 0f);
        if (withDrive)
        {
            float driveAlong = lotCenter + driveSide * (lotWidth / 2f - 1.8f);
            Decor(t, f, "drive", f.At(side, driveAlong, setback / 2f + 0.5f), SideSize(side, 2.8f, setback + 1f), 0f);
            if (rng.NextDouble() < 0.55)
                Car(t, rng, f.At(side, driveAlong, setback / 2f + 0.3f), BlockFrame.Yaw(side) + (rng.NextDouble() < 0.5 ? 0 : 180));
        }
        // Low hedge along the lot front, with gaps for the path and the drive.
        float hedgeAlong = withDrive ? lotCenter - driveSide * (lotWidth / 2f - 1.5f) : lotCenter + lotWidth / 2f - 2.2f;
        Decor(t, f, "hedge", f.At(side, hedgeAlong, 0.5f), SideSize(side, withDrive ? 2.6f : 3.2f, 0.7f, 0.9f), 0f);
        if (rng.NextDouble() < 0.5)
            Decor(t, f, "flowerbed", f.At(side, center + driveSide * w / 4f, setback - 1.2f), SideSize(side, 3f, 1.2f), 0f);
    }

    /// <summary>A size given along and across a side, in world axes.</summary>
    private static Vector3 SideSize(Side side, float along, float across, float height = 0.05f) =>
        side is Side.North or Side.South ? new Vector3(along, height, across) : new Vector3(across, height, along);

    /// <summary>The building's local x of an offset along its side (the frame turns with the side).</summary>
    private static float AlongToLocalX(Side side, float offset) => side is Side.North or Side.West ? offset : -offset;

    /// <summary>Flats: two slabs on the north and south sides, a car park and a playground between.</summary>
    public static void Flats(TownLayout t, BlockFrame f, Random rng)
    {
        foreach (var side in new[] { Side.North, Side.South })
            for (int i = -1; i <= 1; i += 2)
            {
                float w = R(rng, 18f, 20f), d = R(rng, 12f, 13.5f);
                int floors = rng.Next(4, 8);
                bool brick = rng.NextDouble() < 0.5;
                var style = new BuildingStyle("flats", floors, brick ? Pick(rng, BrickTints) : Pick(rng, FlatWalls),
                    Pick(rng, FlatRoofs), Pick(rng, Awnings), "flat", brick ? "brick" : "windows");
                float along = i * 11.5f;
                Building(t, f, side, along, 2f, w, d, floors * 3f + 0.6f, style,
                    DoorSpot.Front(0f, d), DoorSpot.Back(AlongToLocalX(side, -i * 4f), d));
                Decor(t, f, "path", f.At(side, along, 1f), SideSize(side, 2f, 2f), 0f);
            }
        // The car park runs in from the east road between the slabs.
        var lotCenter = f.Center + new Vector3(6f, 0, 0);
        t.Paved.Add(new AreaDef { Id = $"cp{f.Col}{f.Row}", P = TownGenerator.Round(lotCenter + new Vector3(4f, 0, 0)), Size = new Vector3(32f, 0f, 11f) });
        Decor(t, f, "carpark", lotCenter + new Vector3(2.5f, 0, 0), new Vector3(29f, 0.05f, 11f));
        for (int i = 0; i < 5; i++)
            if (rng.NextDouble() < 0.75)
                Car(t, rng, lotCenter + new Vector3(-6f + i * 3.2f, 0, 3.1f), rng.NextDouble() < 0.5 ? 0 : 180);
        Decor(t, f, "playground", f.Center + new Vector3(-14f, 0, 0), new Vector3(10f, 0.05f, 9f));
        Tree(t, f.Center + new Vector3(-20f, 0, -4f), R(rng, 6f, 8f));
        Tree(t, f.Center + new Vector3(-20f, 0, 4f), R(rng, 6f, 8f), AnyShape(rng));
        SidewalkTrees(t, f, rng, -4f, 5f);
    }
}
