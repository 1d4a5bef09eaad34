// Written by BakeCodeWriter from the content records (fire-rescue tools bake-code); do not edit.
#nullable enable
using System.Collections.Generic;

namespace FireRescue.Game.Content;

internal static partial class BakedContent
{
    internal const ulong RecordShape = 0xAA2155197EFFE51E;

    internal static void Write(BakeWriter w, TownDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Int(v.Seed);
        Write(w, v.Grid);
        w.Vector3(v.BoundsMin);
        w.Vector3(v.BoundsMax);
        WriteListOfRoadDef(w, v.Roads);
        WriteListOfAreaDef(w, v.Paved);
        WriteListOfBlockDef(w, v.Blocks);
        WriteListOfBuildingDef(w, v.Buildings);
        WriteListOfTreeDef(w, v.Trees);
        WriteListOfDecorDef(w, v.Decor);
        WriteListOfPropDef(w, v.StreetLights);
        WriteListOfPropDef(w, v.Poles);
        WriteListOfParkedCarDef(w, v.ParkedCars);
        WriteListOfHydrantDef(w, v.Hydrants);
        Write(w, v.Station);
        WriteListOfLaneDef(w, v.Lanes);
    }

    internal static TownDef? ReadTownDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new TownDef
        {
            Id = r.String()!,
            Seed = r.Int(),
            Grid = ReadTownGridDef(ref r)!,
            BoundsMin = r.Vector3(),
            BoundsMax = r.Vector3(),
            Roads = ReadListOfRoadDef(ref r)!,
            Paved = ReadListOfAreaDef(ref r)!,
            Blocks = ReadListOfBlockDef(ref r)!,
            Buildings = ReadListOfBuildingDef(ref r)!,
            Trees = ReadListOfTreeDef(ref r)!,
            Decor = ReadListOfDecorDef(ref r)!,
            StreetLights = ReadListOfPropDef(ref r)!,
            Poles = ReadListOfPropDef(ref r)!,
            ParkedCars = ReadListOfParkedCarDef(ref r)!,
            Hydrants = ReadListOfHydrantDef(ref r)!,
            Station = ReadStationDef(ref r)!,
            Lanes = ReadListOfLaneDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, TownGridDef? v)
    {
        if (!w.Present(v)) return;
        w.Int(v.BlocksX);
        w.Int(v.BlocksZ);
        w.Float(v.Pitch);
        w.Float(v.RoadWidth);
        w.Float(v.LaneOffset);
        w.Float(v.SidewalkWidth);
        w.Float(v.CurbHeight);
        w.Vector3(v.Origin);
    }

    internal static TownGridDef? ReadTownGridDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new TownGridDef
        {
            BlocksX = r.Int(),
            BlocksZ = r.Int(),
            Pitch = r.Float(),
            RoadWidth = r.Float(),
            LaneOffset = r.Float(),
            SidewalkWidth = r.Float(),
            CurbHeight = r.Float(),
            Origin = r.Vector3(),
        };
    }

    internal static void Write(BakeWriter w, RoadDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Vector3(v.From);
        w.Vector3(v.To);
        w.Float(v.Width);
    }

    internal static RoadDef? ReadRoadDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new RoadDef
        {
            Id = r.String()!,
            From = r.Vector3(),
            To = r.Vector3(),
            Width = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, AreaDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Vector3(v.P);
        w.Vector3(v.Size);
        w.Float(v.Yaw);
    }

    internal static AreaDef? ReadAreaDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new AreaDef
        {
            Id = r.String()!,
            P = r.Vector3(),
            Size = r.Vector3(),
            Yaw = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, BlockDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Int(v.Col);
        w.Int(v.Row);
        w.String(v.Kind);
        w.Vector3(v.P);
        w.Vector3(v.Size);
    }

    internal static BlockDef? ReadBlockDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new BlockDef
        {
            Id = r.String()!,
            Col = r.Int(),
            Row = r.Int(),
            Kind = r.String()!,
            P = r.Vector3(),
            Size = r.Vector3(),
        };
    }

    internal static void Write(BakeWriter w, BuildingDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Kind);
        w.String(v.Block);
        w.Vector3(v.P);
        w.Vector3(v.Size);
        w.Float(v.Yaw);
        w.Int(v.Floors);
        w.Color(v.Wall);
        w.Color(v.Roof);
        w.Color(v.Accent);
        w.String(v.RoofKind);
        w.String(v.Facade);
        WriteListOfPoseDef(w, v.Doors);
    }

    internal static BuildingDef? ReadBuildingDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new BuildingDef
        {
            Id = r.String()!,
            Kind = r.String()!,
            Block = r.String()!,
            P = r.Vector3(),
            Size = r.Vector3(),
            Yaw = r.Float(),
            Floors = r.Int(),
            Wall = r.Color(),
            Roof = r.Color(),
            Accent = r.Color(),
            RoofKind = r.String()!,
            Facade = r.String()!,
            Doors = ReadListOfPoseDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, PoseDef? v)
    {
        if (!w.Present(v)) return;
        w.Vector3(v.P);
        w.Float(v.Yaw);
    }

    internal static PoseDef? ReadPoseDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new PoseDef
        {
            P = r.Vector3(),
            Yaw = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, TreeDef? v)
    {
        if (!w.Present(v)) return;
        w.Vector3(v.P);
        w.Float(v.Height);
        w.String(v.Shape);
    }

    internal static TreeDef? ReadTreeDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new TreeDef
        {
            P = r.Vector3(),
            Height = r.Float(),
            Shape = r.String()!,
        };
    }

    internal static void Write(BakeWriter w, DecorDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Block);
        w.String(v.Kind);
        w.Vector3(v.P);
        w.Vector3(v.Size);
        w.Float(v.Yaw);
        w.Bool(v.Color.HasValue); if (v.Color.HasValue) w.Color(v.Color.Value);
    }

    internal static DecorDef? ReadDecorDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new DecorDef
        {
            Block = r.String()!,
            Kind = r.String()!,
            P = r.Vector3(),
            Size = r.Vector3(),
            Yaw = r.Float(),
            Color = r.Present() ? r.Color() : null,
        };
    }

    internal static void Write(BakeWriter w, PropDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Model);
        w.Vector3(v.P);
        w.Float(v.Yaw);
    }

    internal static PropDef? ReadPropDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new PropDef
        {
            Id = r.String()!,
            Model = r.String()!,
            P = r.Vector3(),
            Yaw = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, ParkedCarDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Model);
        w.Vector3(v.P);
        w.Float(v.Yaw);
        w.Color(v.Color);
    }

    internal static ParkedCarDef? ReadParkedCarDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new ParkedCarDef
        {
            Id = r.String()!,
            Model = r.String()!,
            P = r.Vector3(),
            Yaw = r.Float(),
            Color = r.Color(),
        };
    }

    internal static void Write(BakeWriter w, HydrantDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Vector3(v.P);
        w.Float(v.Yaw);
    }

    internal static HydrantDef? ReadHydrantDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new HydrantDef
        {
            Id = r.String()!,
            P = r.Vector3(),
            Yaw = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, StationDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Building);
        Write(w, v.CarSpawnPos);
        Write(w, v.PlayerSpawnPos);
    }

    internal static StationDef? ReadStationDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new StationDef
        {
            Building = r.String()!,
            CarSpawnPos = ReadPoseDef(ref r)!,
            PlayerSpawnPos = ReadPoseDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, LaneDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Road);
        WriteListOfVector3(w, v.Points);
    }

    internal static LaneDef? ReadLaneDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new LaneDef
        {
            Id = r.String()!,
            Road = r.String()!,
            Points = ReadListOfVector3(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, LevelsFileDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.TimeRule);
        WriteListOfLevelDef(w, v.Levels);
    }

    internal static LevelsFileDef? ReadLevelsFileDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new LevelsFileDef
        {
            TimeRule = r.String()!,
            Levels = ReadListOfLevelDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, LevelDef? v)
    {
        if (!w.Present(v)) return;
        w.Int(v.Index);
        w.String(v.Id);
        w.String(v.Site);
        w.String(v.SiteName);
        w.String(v.TimeOfDay);
        w.String(v.LevelObjective);
        w.Int(v.TotalFire);
        w.Int(v.TotalInjuredCharacter);
        w.Float(v.LevelTime);
        w.Float(v.FireDamage);
        w.Int(v.CharcterCameraMoveForTruck);
        w.Int(v.CharcterCameraMoveForCar);
        Write(w, v.LevelsSpawnPos);
        Write(w, v.LevlCarSpawnPos);
        Write(w, v.Checkpoint);
        WriteListOfVector3(w, v.Route);
        WriteListOfFireDef(w, v.Fires);
        WriteListOfInjuredDef(w, v.InjuredNPC);
        WriteListOfDoorDef(w, v.DoorBreakForInterior);
        Write(w, v.Ambulance);
        Write(w, v.StrecherCheckPoint);
        WriteListOfBystanderDef(w, v.Bystanders);
        WriteListOfString(w, v.Hydrants);
        WriteListOfLevelPropDef(w, v.Props);
        w.Bool(v.GoToInterior1);
        w.Bool(v.GoToInterior2);
        w.Bool(v.GoToInterior3);
        Write(w, v.Entrance);
        Write(w, v.Estimate);
    }

    internal static LevelDef? ReadLevelDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new LevelDef
        {
            Index = r.Int(),
            Id = r.String()!,
            Site = r.String()!,
            SiteName = r.String()!,
            TimeOfDay = r.String()!,
            LevelObjective = r.String()!,
            TotalFire = r.Int(),
            TotalInjuredCharacter = r.Int(),
            LevelTime = r.Float(),
            FireDamage = r.Float(),
            CharcterCameraMoveForTruck = r.Int(),
            CharcterCameraMoveForCar = r.Int(),
            LevelsSpawnPos = ReadPoseDef(ref r)!,
            LevlCarSpawnPos = ReadPoseDef(ref r)!,
            Checkpoint = ReadVolumeDef(ref r)!,
            Route = ReadListOfVector3(ref r)!,
            Fires = ReadListOfFireDef(ref r)!,
            InjuredNPC = ReadListOfInjuredDef(ref r)!,
            DoorBreakForInterior = ReadListOfDoorDef(ref r)!,
            Ambulance = ReadPoseDef(ref r)!,
            StrecherCheckPoint = ReadVolumeDef(ref r)!,
            Bystanders = ReadListOfBystanderDef(ref r)!,
            Hydrants = ReadListOfString(ref r)!,
            Props = ReadListOfLevelPropDef(ref r)!,
            GoToInterior1 = r.Bool(),
            GoToInterior2 = r.Bool(),
            GoToInterior3 = r.Bool(),
            Entrance = ReadVolumeDef(ref r)!,
            Estimate = ReadLevelEstimateDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, VolumeDef? v)
    {
        if (!w.Present(v)) return;
        w.Vector3(v.P);
        w.Vector3(v.Size);
        w.Float(v.Yaw);
    }

    internal static VolumeDef? ReadVolumeDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new VolumeDef
        {
            P = r.Vector3(),
            Size = r.Vector3(),
            Yaw = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, FireDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Vector3(v.P);
        w.Int(v.Strength);
        w.Vector3(v.Size);
        w.String(v.Building);
    }

    internal static FireDef? ReadFireDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new FireDef
        {
            Id = r.String()!,
            P = r.Vector3(),
            Strength = r.Int(),
            Size = r.Vector3(),
            Building = r.String()!,
        };
    }

    internal static void Write(BakeWriter w, InjuredDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Vector3(v.P);
        w.Float(v.Yaw);
    }

    internal static InjuredDef? ReadInjuredDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new InjuredDef
        {
            Id = r.String()!,
            P = r.Vector3(),
            Yaw = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, DoorDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Building);
        w.Vector3(v.P);
        w.Float(v.Yaw);
    }

    internal static DoorDef? ReadDoorDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new DoorDef
        {
            Id = r.String()!,
            Building = r.String()!,
            P = r.Vector3(),
            Yaw = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, BystanderDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Vector3(v.P);
        w.Float(v.Yaw);
        w.Int(v.Look);
    }

    internal static BystanderDef? ReadBystanderDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new BystanderDef
        {
            Id = r.String()!,
            P = r.Vector3(),
            Yaw = r.Float(),
            Look = r.Int(),
        };
    }

    internal static void Write(BakeWriter w, LevelPropDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Model);
        w.Vector3(v.P);
        w.Float(v.Yaw);
        w.Bool(v.Burnt);
    }

    internal static LevelPropDef? ReadLevelPropDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new LevelPropDef
        {
            Id = r.String()!,
            Model = r.String()!,
            P = r.Vector3(),
            Yaw = r.Float(),
            Burnt = r.Bool(),
        };
    }

    internal static void Write(BakeWriter w, LevelEstimateDef? v)
    {
        if (!w.Present(v)) return;
        w.Float(v.Drive);
        w.Float(v.Walk);
        w.Float(v.Seconds);
    }

    internal static LevelEstimateDef? ReadLevelEstimateDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new LevelEstimateDef
        {
            Drive = r.Float(),
            Walk = r.Float(),
            Seconds = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, VehiclesFileDef? v)
    {
        if (!w.Present(v)) return;
        WriteListOfVehicleDef(w, v.Vehicles);
    }

    internal static VehiclesFileDef? ReadVehiclesFileDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new VehiclesFileDef
        {
            Vehicles = ReadListOfVehicleDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, VehicleDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Name);
        w.String(v.CarType);
        w.Bool(v.Iscar);
        w.Float(v.PositionY);
        w.String(v.Model);
        w.Float(v.Mass);
        w.Float(v.Acceleration);
        w.Float(v.TopSpeed);
        w.Float(v.ReverseSpeed);
        w.Float(v.Brake);
        w.Float(v.Grip);
        w.Float(v.Steering);
        w.Float(v.CameraDistance);
        w.Float(v.CameraHeight);
        w.Int(v.Price);
        w.Bool(v.Unlocked);
        w.Float(v.Pressure);
        w.Float(v.Capacity);
    }

    internal static VehicleDef? ReadVehicleDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new VehicleDef
        {
            Id = r.String()!,
            Name = r.String()!,
            CarType = r.String()!,
            Iscar = r.Bool(),
            PositionY = r.Float(),
            Model = r.String()!,
            Mass = r.Float(),
            Acceleration = r.Float(),
            TopSpeed = r.Float(),
            ReverseSpeed = r.Float(),
            Brake = r.Float(),
            Grip = r.Float(),
            Steering = r.Float(),
            CameraDistance = r.Float(),
            CameraHeight = r.Float(),
            Price = r.Int(),
            Unlocked = r.Bool(),
            Pressure = r.Float(),
            Capacity = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, CharactersFileDef? v)
    {
        if (!w.Present(v)) return;
        WriteListOfOutfitDef(w, v.Outfits);
    }

    internal static CharactersFileDef? ReadCharactersFileDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new CharactersFileDef
        {
            Outfits = ReadListOfOutfitDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, OutfitDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Name);
        w.Color(v.Coat);
        w.Color(v.Trousers);
        w.Color(v.Stripe);
        w.Color(v.Helmet);
        w.Int(v.Price);
        w.Bool(v.Unlocked);
    }

    internal static OutfitDef? ReadOutfitDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new OutfitDef
        {
            Id = r.String()!,
            Name = r.String()!,
            Coat = r.Color(),
            Trousers = r.Color(),
            Stripe = r.Color(),
            Helmet = r.Color(),
            Price = r.Int(),
            Unlocked = r.Bool(),
        };
    }

    internal static void Write(BakeWriter w, ItemsFileDef? v)
    {
        if (!w.Present(v)) return;
        WriteListOfAxeDef(w, v.Axes);
        WriteListOfExtinguisherSkinDef(w, v.Extinguishers);
    }

    internal static ItemsFileDef? ReadItemsFileDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new ItemsFileDef
        {
            Axes = ReadListOfAxeDef(ref r)!,
            Extinguishers = ReadListOfExtinguisherSkinDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, AxeDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Name);
        w.Color(v.Head);
        w.Color(v.Handle);
        w.Int(v.Price);
        w.Bool(v.Unlocked);
    }

    internal static AxeDef? ReadAxeDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new AxeDef
        {
            Id = r.String()!,
            Name = r.String()!,
            Head = r.Color(),
            Handle = r.Color(),
            Price = r.Int(),
            Unlocked = r.Bool(),
        };
    }

    internal static void Write(BakeWriter w, ExtinguisherSkinDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Name);
        w.Color(v.Body);
        w.Color(v.Band);
        w.Int(v.Price);
        w.Bool(v.Unlocked);
    }

    internal static ExtinguisherSkinDef? ReadExtinguisherSkinDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new ExtinguisherSkinDef
        {
            Id = r.String()!,
            Name = r.String()!,
            Body = r.Color(),
            Band = r.Color(),
            Price = r.Int(),
            Unlocked = r.Bool(),
        };
    }

    internal static void Write(BakeWriter w, InteriorsFileDef? v)
    {
        if (!w.Present(v)) return;
        WriteListOfFurnitureShapeDef(w, v.Furniture);
        WriteListOfHouseDef(w, v.Houses);
        WriteListOfInteriorLevelDef(w, v.Levels);
    }

    internal static InteriorsFileDef? ReadInteriorsFileDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new InteriorsFileDef
        {
            Furniture = ReadListOfFurnitureShapeDef(ref r)!,
            Houses = ReadListOfHouseDef(ref r)!,
            Levels = ReadListOfInteriorLevelDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, FurnitureShapeDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Vector3(v.Min);
        w.Vector3(v.Max);
    }

    internal static FurnitureShapeDef? ReadFurnitureShapeDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new FurnitureShapeDef
        {
            Id = r.String()!,
            Min = r.Vector3(),
            Max = r.Vector3(),
        };
    }

    internal static void Write(BakeWriter w, HouseDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Scene);
        w.String(v.Name);
        w.Vector3(v.Size);
        WriteListOfRoomDef(w, v.Rooms);
        WriteListOfWallDef(w, v.Walls);
        WriteListOfDoorwayDef(w, v.Doorways);
        WriteListOfFurnitureDef(w, v.Furniture);
        w.Vector3(v.FrontDoor);
    }

    internal static HouseDef? ReadHouseDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new HouseDef
        {
            Scene = r.String()!,
            Name = r.String()!,
            Size = r.Vector3(),
            Rooms = ReadListOfRoomDef(ref r)!,
            Walls = ReadListOfWallDef(ref r)!,
            Doorways = ReadListOfDoorwayDef(ref r)!,
            Furniture = ReadListOfFurnitureDef(ref r)!,
            FrontDoor = r.Vector3(),
        };
    }

    internal static void Write(BakeWriter w, RoomDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Name);
        w.Vector3(v.Min);
        w.Vector3(v.Max);
        w.Color(v.Floor);
        w.Color(v.Wall);
    }

    internal static RoomDef? ReadRoomDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new RoomDef
        {
            Id = r.String()!,
            Name = r.String()!,
            Min = r.Vector3(),
            Max = r.Vector3(),
            Floor = r.Color(),
            Wall = r.Color(),
        };
    }

    internal static void Write(BakeWriter w, WallDef? v)
    {
        if (!w.Present(v)) return;
        w.Vector3(v.A);
        w.Vector3(v.B);
    }

    internal static WallDef? ReadWallDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new WallDef
        {
            A = r.Vector3(),
            B = r.Vector3(),
        };
    }

    internal static void Write(BakeWriter w, DoorwayDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.Vector3(v.P);
        w.Float(v.Width);
    }

    internal static DoorwayDef? ReadDoorwayDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new DoorwayDef
        {
            Id = r.String()!,
            P = r.Vector3(),
            Width = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, FurnitureDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Model);
        w.Vector3(v.P);
        w.Float(v.Yaw);
    }

    internal static FurnitureDef? ReadFurnitureDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new FurnitureDef
        {
            Model = r.String()!,
            P = r.Vector3(),
            Yaw = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, InteriorLevelDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Scene);
        w.String(v.Street);
        w.Int(v.TotalFire);
        w.Int(v.TotalInjuredCharacter);
        w.Float(v.FireDamage);
        Write(w, v.PlayerSpawnPos);
        Write(w, v.InteriorEndPoint);
        WriteListOfFireDef(w, v.Fires);
        WriteListOfInjuredDef(w, v.InjuredNPC);
        WriteListOfInteriorDoorDef(w, v.DoorBreakForInterior);
    }

    internal static InteriorLevelDef? ReadInteriorLevelDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new InteriorLevelDef
        {
            Id = r.String()!,
            Scene = r.String()!,
            Street = r.String()!,
            TotalFire = r.Int(),
            TotalInjuredCharacter = r.Int(),
            FireDamage = r.Float(),
            PlayerSpawnPos = ReadPoseDef(ref r)!,
            InteriorEndPoint = ReadVolumeDef(ref r)!,
            Fires = ReadListOfFireDef(ref r)!,
            InjuredNPC = ReadListOfInjuredDef(ref r)!,
            DoorBreakForInterior = ReadListOfInteriorDoorDef(ref r)!,
        };
    }

    internal static void Write(BakeWriter w, InteriorDoorDef? v)
    {
        if (!w.Present(v)) return;
        w.String(v.Id);
        w.String(v.Doorway);
        w.Int(v.Facing);
        w.Float(v.AngleX);
    }

    internal static InteriorDoorDef? ReadInteriorDoorDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new InteriorDoorDef
        {
            Id = r.String()!,
            Doorway = r.String()!,
            Facing = r.Int(),
            AngleX = r.Float(),
        };
    }

    internal static void Write(BakeWriter w, RewardsDef? v)
    {
        if (!w.Present(v)) return;
        w.Int(v.Time);
        w.String(v.TimeFrame);
        w.String(v.IndicatorType);
        w.Bool(v.AutoOpenIfAvailable);
        WriteListOfInt(w, v.Coins);
        w.Color(v.ActiveColor);
        w.Color(v.ClaimedColor);
        w.Color(v.LockedColor);
        w.Color(v.NextToBeUnlockedColor);
    }

    internal static RewardsDef? ReadRewardsDef(ref BakeReader r)
    {
        if (!r.Present()) return null;
        return new RewardsDef
        {
            Time = r.Int(),
            TimeFrame = r.String()!,
            IndicatorType = r.String()!,
            AutoOpenIfAvailable = r.Bool(),
            Coins = ReadListOfInt(ref r)!,
            ActiveColor = r.Color(),
            ClaimedColor = r.Color(),
            LockedColor = r.Color(),
            NextToBeUnlockedColor = r.Color(),
        };
    }

    private static void WriteListOfRoadDef(BakeWriter w, IReadOnlyList<RoadDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static RoadDef[]? ReadListOfRoadDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new RoadDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadRoadDef(ref r)!;
        return a;
    }

    private static void WriteListOfAreaDef(BakeWriter w, IReadOnlyList<AreaDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static AreaDef[]? ReadListOfAreaDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new AreaDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadAreaDef(ref r)!;
        return a;
    }

    private static void WriteListOfBlockDef(BakeWriter w, IReadOnlyList<BlockDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static BlockDef[]? ReadListOfBlockDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new BlockDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadBlockDef(ref r)!;
        return a;
    }

    private static void WriteListOfBuildingDef(BakeWriter w, IReadOnlyList<BuildingDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static BuildingDef[]? ReadListOfBuildingDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new BuildingDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadBuildingDef(ref r)!;
        return a;
    }

    private static void WriteListOfPoseDef(BakeWriter w, IReadOnlyList<PoseDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static PoseDef[]? ReadListOfPoseDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new PoseDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadPoseDef(ref r)!;
        return a;
    }

    private static void WriteListOfTreeDef(BakeWriter w, IReadOnlyList<TreeDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static TreeDef[]? ReadListOfTreeDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new TreeDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadTreeDef(ref r)!;
        return a;
    }

    private static void WriteListOfDecorDef(BakeWriter w, IReadOnlyList<DecorDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static DecorDef[]? ReadListOfDecorDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new DecorDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadDecorDef(ref r)!;
        return a;
    }

    private static void WriteListOfPropDef(BakeWriter w, IReadOnlyList<PropDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static PropDef[]? ReadListOfPropDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new PropDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadPropDef(ref r)!;
        return a;
    }

    private static void WriteListOfParkedCarDef(BakeWriter w, IReadOnlyList<ParkedCarDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static ParkedCarDef[]? ReadListOfParkedCarDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new ParkedCarDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadParkedCarDef(ref r)!;
        return a;
    }

    private static void WriteListOfHydrantDef(BakeWriter w, IReadOnlyList<HydrantDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static HydrantDef[]? ReadListOfHydrantDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new HydrantDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadHydrantDef(ref r)!;
        return a;
    }

    private static void WriteListOfLaneDef(BakeWriter w, IReadOnlyList<LaneDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static LaneDef[]? ReadListOfLaneDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new LaneDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadLaneDef(ref r)!;
        return a;
    }

    private static void WriteListOfVector3(BakeWriter w, IReadOnlyList<System.Numerics.Vector3>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; w.Vector3(item); }
    }

    private static System.Numerics.Vector3[]? ReadListOfVector3(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new System.Numerics.Vector3[n];
        for (int i = 0; i < n; i++) a[i] = r.Vector3();
        return a;
    }

    private static void WriteListOfLevelDef(BakeWriter w, IReadOnlyList<LevelDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static LevelDef[]? ReadListOfLevelDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new LevelDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadLevelDef(ref r)!;
        return a;
    }

    private static void WriteListOfFireDef(BakeWriter w, IReadOnlyList<FireDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static FireDef[]? ReadListOfFireDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new FireDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadFireDef(ref r)!;
        return a;
    }

    private static void WriteListOfInjuredDef(BakeWriter w, IReadOnlyList<InjuredDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static InjuredDef[]? ReadListOfInjuredDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new InjuredDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadInjuredDef(ref r)!;
        return a;
    }

    private static void WriteListOfDoorDef(BakeWriter w, IReadOnlyList<DoorDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static DoorDef[]? ReadListOfDoorDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new DoorDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadDoorDef(ref r)!;
        return a;
    }

    private static void WriteListOfBystanderDef(BakeWriter w, IReadOnlyList<BystanderDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static BystanderDef[]? ReadListOfBystanderDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new BystanderDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadBystanderDef(ref r)!;
        return a;
    }

    private static void WriteListOfString(BakeWriter w, IReadOnlyList<string>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; w.String(item); }
    }

    private static string[]? ReadListOfString(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new string[n];
        for (int i = 0; i < n; i++) a[i] = r.String()!;
        return a;
    }

    private static void WriteListOfLevelPropDef(BakeWriter w, IReadOnlyList<LevelPropDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static LevelPropDef[]? ReadListOfLevelPropDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new LevelPropDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadLevelPropDef(ref r)!;
        return a;
    }

    private static void WriteListOfVehicleDef(BakeWriter w, IReadOnlyList<VehicleDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static VehicleDef[]? ReadListOfVehicleDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new VehicleDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadVehicleDef(ref r)!;
        return a;
    }

    private static void WriteListOfOutfitDef(BakeWriter w, IReadOnlyList<OutfitDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static OutfitDef[]? ReadListOfOutfitDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new OutfitDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadOutfitDef(ref r)!;
        return a;
    }

    private static void WriteListOfAxeDef(BakeWriter w, IReadOnlyList<AxeDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static AxeDef[]? ReadListOfAxeDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new AxeDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadAxeDef(ref r)!;
        return a;
    }

    private static void WriteListOfExtinguisherSkinDef(BakeWriter w, IReadOnlyList<ExtinguisherSkinDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static ExtinguisherSkinDef[]? ReadListOfExtinguisherSkinDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new ExtinguisherSkinDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadExtinguisherSkinDef(ref r)!;
        return a;
    }

    private static void WriteListOfFurnitureShapeDef(BakeWriter w, IReadOnlyList<FurnitureShapeDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static FurnitureShapeDef[]? ReadListOfFurnitureShapeDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new FurnitureShapeDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadFurnitureShapeDef(ref r)!;
        return a;
    }

    private static void WriteListOfHouseDef(BakeWriter w, IReadOnlyList<HouseDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static HouseDef[]? ReadListOfHouseDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new HouseDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadHouseDef(ref r)!;
        return a;
    }

    private static void WriteListOfRoomDef(BakeWriter w, IReadOnlyList<RoomDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static RoomDef[]? ReadListOfRoomDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new RoomDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadRoomDef(ref r)!;
        return a;
    }

    private static void WriteListOfWallDef(BakeWriter w, IReadOnlyList<WallDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static WallDef[]? ReadListOfWallDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new WallDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadWallDef(ref r)!;
        return a;
    }

    private static void WriteListOfDoorwayDef(BakeWriter w, IReadOnlyList<DoorwayDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static DoorwayDef[]? ReadListOfDoorwayDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new DoorwayDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadDoorwayDef(ref r)!;
        return a;
    }

    private static void WriteListOfFurnitureDef(BakeWriter w, IReadOnlyList<FurnitureDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static FurnitureDef[]? ReadListOfFurnitureDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new FurnitureDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadFurnitureDef(ref r)!;
        return a;
    }

    private static void WriteListOfInteriorLevelDef(BakeWriter w, IReadOnlyList<InteriorLevelDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static InteriorLevelDef[]? ReadListOfInteriorLevelDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new InteriorLevelDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadInteriorLevelDef(ref r)!;
        return a;
    }

    private static void WriteListOfInteriorDoorDef(BakeWriter w, IReadOnlyList<InteriorDoorDef>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; Write(w, item); }
    }

    private static InteriorDoorDef[]? ReadListOfInteriorDoorDef(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new InteriorDoorDef[n];
        for (int i = 0; i < n; i++) a[i] = ReadInteriorDoorDef(ref r)!;
        return a;
    }

    private static void WriteListOfInt(BakeWriter w, IReadOnlyList<int>? list)
    {
        w.Count(list?.Count);
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) { var item = list[i]; w.Int(item); }
    }

    private static int[]? ReadListOfInt(ref BakeReader r)
    {
        int n = r.Count();
        if (n < 0) return null;
        var a = new int[n];
        for (int i = 0; i < n; i++) a[i] = r.Int();
        return a;
    }
}
