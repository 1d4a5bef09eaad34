using System.Numerics;

namespace FireRescue.Game.Content;

internal static partial class BlockLayouts
{
    /// <summary>Industry: a big shed on the north side, a small office on the south, a yard with vans and crates.</summary>
    public static void Warehouse(TownLayout t, BlockFrame f, Random rng)
    {
        var shed = new BuildingStyle("warehouse", 1, Pick(rng, ShedWalls), Hex("#5f666d"), Pick(rng, Awnings),
            rng.NextDouble() < 0.5 ? "gable" : "flat", "plain");
        float w = R(rng, 32f, 36f), d = R(rng, 19f, 21f);
        Building(t, f, Side.North, -2f, 2f, w, d, R(rng, 8.5f, 10f), shed,
            DoorSpot.Front(WarehouseDoorX * w, d), DoorSpot.Right(-d / 4f, w), DoorSpot.Back(w / 4f, d));
        var office = new BuildingStyle("office", 2, Pick(rng, FlatWalls), Pick(rng, FlatRoofs), Pick(rng, Awnings), "flat", "windows");
        Building(t, f, Side.South, 12f, 2f, 14f, 10f, 6.8f, office, DoorSpot.Front(0f, 10f), DoorSpot.Left(0f, 14f));

        // The yard opens onto the west road.
        var yard = f.Center + new Vector3(-9.5f, 0, -9.5f);
        t.Paved.Add(new AreaDef { Id = $"yd{f.Col}{f.Row}", P = TownGenerator.Round(yard + new Vector3(-1.5f, 0, 0)), Size = new Vector3(30f, 0f, 14f) });
        Decor(t, f, "yard", yard, new Vector3(27f, 0.05f, 14f));
        for (int i = 0; i < 4; i++)
            if (rng.NextDouble() < 0.8)
                Car(t, rng, yard + new Vector3(-12f + i * 4f, 0, -3.6f), 0, rng.NextDouble() < 0.6 ? "van" : "pickup");
        Decor(t, f, "crates", yard + new Vector3(7f, 0, -4f), new Vector3(3f, 1.6f, 2.4f));
        Decor(t, f, "crates", yard + new Vector3(10.5f, 0, -4.2f), new Vector3(2.4f, 1.2f, 2.4f), 15f);
        Decor(t, f, "fence", f.At(Side.South, -6f, 0.3f), new Vector3(30f, 1.8f, 0.15f));
        SidewalkTrees(t, f, rng, 4f);
    }

    /// <summary>
    /// The fire station faces the east road across a wide apron where the vehicle stands ready; an office and a
    /// staff car park share the block.
    /// </summary>
    public static StationDef Station(TownLayout t, BlockFrame f, Random rng)
    {
        const float apron = 14f, w = 24f, d = 16f;
        var style = new BuildingStyle("fire_station", 2, Hex("#c44a3a"), Hex("#4a4f57"), Hex("#c8201c"), "flat", "brick");
        var station = Building(t, f, Side.East, 0f, apron, w, d, 8.5f, style,
            DoorSpot.Front(StationDoorX * w, d), DoorSpot.Right(-3f, w), DoorSpot.Back(0f, d));
        var front = f.At(Side.East, 0f, apron);
        var apronCenter = f.At(Side.East, 0f, (apron - TownGenerator.SidewalkWidth) / 2f);
        t.Paved.Add(new AreaDef { Id = "apron", P = TownGenerator.Round(apronCenter), Size = new Vector3(apron + TownGenerator.SidewalkWidth, 0f, w) });
        Decor(t, f, "apron", f.At(Side.East, 0f, apron / 2f), new Vector3(apron, 0.05f, w));

        var office = new BuildingStyle("office", 2, Hex("#e8e2d6"), Hex("#5f666d"), Hex("#c8201c"), "flat", "windows");
        Building(t, f, Side.North, -15f, 3f, 12f, 10f, 6.8f, office, DoorSpot.Front(0f, 10f), DoorSpot.Back(0f, 10f));
        // The staff car park opens onto the south road.
        var staff = f.Center + new Vector3(-15f, 0, -17.5f);
        t.Paved.Add(new AreaDef { Id = "staff", P = TownGenerator.Round(staff + new Vector3(0, 0, -1.5f)), Size = new Vector3(12f, 0f, 14f) });
        Decor(t, f, "carpark", staff, new Vector3(12f, 0.05f, 11f));
        for (int i = 0; i < 4; i++)
            if (i != 2) Car(t, rng, staff + new Vector3(-4.5f + i * 3f, 0, 1.5f), 180);
        Decor(t, f, "flagpole", front + new Vector3(2f, 0, 13.5f), new Vector3(0.2f, 10f, 0.2f));
        Tree(t, f.Center + new Vector3(-19f, 0, 8f), 7f);
        Tree(t, f.Center + new Vector3(-19f, 0, 0f), 6f, "pine");
        // Lawns either side of the apron: hedges along it, trees, a bench for the crew.
        foreach (float s in new[] { -1f, 1f })
        {
            Decor(t, f, "hedge", f.At(Side.East, s * 12.9f, 6.5f), new Vector3(12f, 0.9f, 0.7f));
            Tree(t, f.At(Side.East, s * 18f, 4.5f), R(rng, 6f, 7.5f), AnyShape(rng));
            Tree(t, f.At(Side.East, s * 20.5f, 11f), R(rng, 6f, 8f), AnyShape(rng));
            Decor(t, f, "flowerbed", f.At(Side.East, s * 15.5f, 9f), new Vector3(2.4f, 0.3f, 1.2f));
        }
        Decor(t, f, "bench", f.At(Side.East, 16f, 1.5f), new Vector3(1.8f, 0.5f, 0.6f), 90f);
        SidewalkTrees(t, f, rng, -18f);

        // The vehicle stands on the apron nose to the road; the firefighter waits beside it.
        float yaw = BlockFrame.Yaw(Side.East);
        var car = f.At(Side.East, 0f, apron / 2f + 0.5f);
        var player = f.At(Side.East, -5.5f, apron / 2f + 1.5f);
        _ = station;
        return new StationDef
        {
            Building = station.Id,
            CarSpawnPos = new PoseDef(TownGenerator.Round(car), yaw),
            PlayerSpawnPos = new PoseDef(TownGenerator.Round(player), yaw),
        };
    }
}
