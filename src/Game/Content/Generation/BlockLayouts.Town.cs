/*
 * Fills the shopping, downtown, school and park blocks of the town. Each public method takes a
 * block's frame, turns side or centre offsets into world positions, and appends buildings, decor
 * and trees to the shared layout through the helpers of this class. Building ids take their letter
 * from the order of the Building calls. Sizes, colours and chances come from the one Random passed
 * in, so adding, removing or reordering a draw changes what follows for the same seed.
 */
using System.Numerics;

namespace FireRescue.Game.Content;

internal static partial class BlockLayouts
{
    /// <summary>A shopping block: shops and small flats built up to the sidewalk round a green courtyard.</summary>
    public static void Shops(TownLayout t, BlockFrame f, Random rng)
    {
        // Centres 16 m apart and fronts 14 m wide leave exactly 2 m between neighbours, the least
        // that keeps the courtyard reachable, so a wider front needs a wider step.
        foreach (var side in new[] { Side.North, Side.South })
            for (int i = -1; i <= 1; i++)
                ShopOrFlat(t, f, rng, side, i * 16f, 14f, R(rng, 11f, 13f));
        foreach (var side in new[] { Side.East, Side.West })
            ShopOrFlat(t, f, rng, side, 0f, 14f, R(rng, 10f, 11.5f));

        Decor(t, f, "lawn", f.Center, new Vector3(18f, 0.05f, 12f));
        Tree(t, f.Center + new Vector3(-5f, 0, 0), R(rng, 6f, 8f));
        Tree(t, f.Center + new Vector3(5f, 0, 1f), R(rng, 5f, 7f), "pine");
        Decor(t, f, "bench", f.Center + new Vector3(0, 0, -3.5f), new Vector3(1.8f, 0.5f, 0.6f));
        Decor(t, f, "bin", f.Center + new Vector3(1.6f, 0, -3.5f), new Vector3(0.5f, 0.9f, 0.5f));
        SidewalkTrees(t, f, rng, -4f, 4f);
    }

    private static void ShopOrFlat(TownLayout t, BlockFrame f, Random rng, Side side, float along, float w, float d)
    {
        bool shop = rng.NextDouble() < 0.65;
        // The upper bound of Next is exclusive: shops get 2 or 3 floors, flats 3 to 5.
        int floors = shop ? rng.Next(2, 4) : rng.Next(3, 6);
        string facade = rng.NextDouble() < 0.45 ? "brick" : "windows";
        var style = new BuildingStyle(shop ? "shop" : "flats", floors,
            facade == "brick" ? Pick(rng, BrickTints) : Pick(rng, ShopWalls), Pick(rng, FlatRoofs), Pick(rng, Awnings), "flat", facade);
        // A shop's ground floor is 4 m high and the others 3 m, plus 0.6 m on top: 3 floors make
        // 10.6 m as a shop but 9.6 m as flats.
        float h = shop ? 4f + (floors - 1) * 3f + 0.6f : floors * 3f + 0.6f;
        Building(t, f, side, along, 0f, w, d, h, style,
            DoorSpot.Front(0f, d), DoorSpot.Back(R(rng, -3f, 3f), d));
    }

    /// <summary>Downtown: four towers on the corners, small shops between, a plaza with a fountain in the middle.</summary>
    public static void Downtown(TownLayout t, BlockFrame f, Random rng)
    {
        foreach (var side in new[] { Side.North, Side.South })
            for (int i = -1; i <= 1; i += 2)
            {
                float w = R(rng, 17f, 19f), d = R(rng, 15f, 16.5f);
                // 6 to 11 floors, so the towers stand 20 m to 36 m high.
                int floors = rng.Next(6, 12);
                bool office = rng.NextDouble() < 0.6;
                var style = new BuildingStyle(office ? "office" : "flats", floors, Pick(rng, TowerWalls), Pick(rng, FlatRoofs),
                    Pick(rng, Awnings), "flat", office ? "windows" : (rng.NextDouble() < 0.5 ? "brick" : "windows"));
                // Half the width in from the lot's end puts the outer wall flush with the corner
                // whatever width was drawn.
                float along = i * (TownGenerator.LotHalf - w / 2f);
                // Corner towers get a second door onto the cross street.
                var sideDoor = AlongToLocalX(side, i) > 0 ? DoorSpot.Right(0f, w) : DoorSpot.Left(0f, w);
                // The side door depends on the frame turning with the side. For i = 1, the north
                // tower gets local x 1 and a Right door, the south tower -1 and a Left door; both
                // face east.
                Building(t, f, side, along, 0f, w, d, floors * 3.2f + 0.8f, style, DoorSpot.Front(0f, d), sideDoor);
            }
        foreach (var side in new[] { Side.East, Side.West })
        {
            var style = new BuildingStyle("shop", 2, Pick(rng, ShopWalls), Pick(rng, FlatRoofs), Pick(rng, Awnings), "flat", "windows");
            // The shop keeps to 8 m because the towers reach up to 16.5 m into the block from both
            // the north and the south. Its 7.6 m height is 4 + 3 + 0.6, as for a two-floor shop
            // elsewhere.
            Building(t, f, side, 0f, 0f, 8f, 8f, 7.6f, style, DoorSpot.Front(0f, 8f), DoorSpot.Back(0f, 8f));
        }
        Decor(t, f, "plaza", f.Center, new Vector3(30f, 0.05f, 12f));
        Decor(t, f, "fountain", f.Center, new Vector3(5f, 1.2f, 5f));
        foreach (var dx in new[] { -10f, 10f })
        {
            Tree(t, f.Center + new Vector3(dx, 0, 3.5f), R(rng, 6f, 7.5f));
            Tree(t, f.Center + new Vector3(dx, 0, -3.5f), R(rng, 6f, 7.5f));
            Decor(t, f, "bench", f.Center + new Vector3(dx * 0.55f, 0, 4.2f), new Vector3(1.8f, 0.5f, 0.6f));
            Decor(t, f, "bench", f.Center + new Vector3(dx * 0.55f, 0, -4.2f), new Vector3(1.8f, 0.5f, 0.6f), 180f);
        }
        SidewalkTrees(t, f, rng, 0f);
    }

    /// <summary>The school: a long main building, a gym, a court, a playground and a staff car park.</summary>
    public static void School(TownLayout t, BlockFrame f, Random rng)
    {
        var main = new BuildingStyle("school", 3, Pick(rng, BrickTints), Hex("#5f666d"), Hex("#e2a21f"), "flat", "brick");
        Building(t, f, Side.North, 0f, 3f, 40f, 14f, 10.8f, main,
            DoorSpot.Front(0f, 14f), DoorSpot.Right(0f, 40f), DoorSpot.Left(0f, 40f), DoorSpot.Back(8f, 14f));
        var gym = new BuildingStyle("school", 1, Hex("#d9d4c6"), Hex("#4a5560"), Hex("#e2a21f"), "flat", "plain");
        // The gym spans x from -21 to 1, which leaves 2 m before the court begins at x = 3.
        Building(t, f, Side.South, -10f, 3f, 22f, 15f, 8f, gym, DoorSpot.Front(4f, 15f), DoorSpot.Back(-4f, 15f));
        Decor(t, f, "court", f.Center + new Vector3(10f, 0, -12f), new Vector3(14f, 0.05f, 12f));
        Decor(t, f, "playground", f.Center + new Vector3(0f, 0, 0.5f), new Vector3(12f, 0.05f, 6f));
        Decor(t, f, "path", f.At(Side.North, 0f, 1.5f), new Vector3(4f, 0.05f, 3f));
        Decor(t, f, "flagpole", f.At(Side.North, 6f, 1.5f), new Vector3(0.2f, 9f, 0.2f));
        foreach (var x in new[] { -18f, -12f, 12f, 18f })
            Tree(t, f.Center + new Vector3(x, 0, 2.5f), R(rng, 6f, 8f));
        SidewalkTrees(t, f, rng, -4f, 4f);
    }

    /// <summary>A park: crossing paths, a fountain, a pond, benches and many trees.</summary>
    public static void Park(TownLayout t, BlockFrame f, Random rng)
    {
        Decor(t, f, "path", f.Center, new Vector3(46f, 0.05f, 3f));
        Decor(t, f, "path", f.Center, new Vector3(3f, 0.05f, 46f));
        Decor(t, f, "fountain", f.Center, new Vector3(6f, 1.4f, 6f));
        Decor(t, f, "pond", f.Center + new Vector3(11f, 0, -11f), new Vector3(12f, 0.05f, 9f));
        foreach (var (dx, dz, yaw) in new[] { (6f, 3f, 0f), (-6f, 3f, 0f), (6f, -3f, 180f), (-6f, -3f, 180f), (3f, 12f, 90f), (-3f, -12f, 270f) })
            Decor(t, f, "bench", f.Center + new Vector3(dx, 0, dz), dz is > 3f or < -3f ? new Vector3(0.6f, 0.5f, 1.8f) : new Vector3(1.8f, 0.5f, 0.6f), yaw);
        Decor(t, f, "flowerbed", f.Center + new Vector3(-11f, 0, 11f), new Vector3(7f, 0.3f, 4f));
        int placed = 0;
        // The attempt limit ends the loop when free spots run out, so a park may get fewer than 22
        // trees.
        for (int attempt = 0; attempt < 200 && placed < 22; attempt++)
        {
            var p = f.Center + new Vector3(R(rng, -21f, 21f), 0, R(rng, -21f, 21f));
            var local = p - f.Center;
            // Keeps trees 2 m off the edges of both 3 m paths, and so clear of the fountain, which
            // reaches only 3 m from the centre.
            if (MathF.Abs(local.X) < 3.5f || MathF.Abs(local.Z) < 3.5f) continue;
            // The pond's rectangle with a margin of at least 1 m; it must move along with the pond
            // above.
            if (local.X > 4f && local.Z < -4f && local.X < 18f && local.Z > -17f) continue;
            // The same for the flowerbed, which covers x -14.5 to -7.5 and z 9 to 13.
            if (local.X < -6f && local.X > -16f && local.Z > 8f && local.Z < 14f) continue;
            // Compares squared metres, so 25 means 5 m between trees. The list also holds trees of
            // blocks laid out earlier.
            if (t.Trees.Any(tr => Vector3.DistanceSquared(tr.P, p) < 25f)) continue;
            Tree(t, p, R(rng, 5.5f, 9f), AnyShape(rng));
            placed++;
        }
        // Comes after the loop, since street trees already in the list would make the spacing test
        // reject spots near the park's edge.
        SidewalkTrees(t, f, rng, -5f, 5f);
    }

    private static Engine.Rendering.Color Hex(string hex) => Engine.Rendering.Color.Hex(hex);
}
