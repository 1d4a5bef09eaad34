using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>How a building looks: what it is, its storeys, colours, roof and wall texture.</summary>
internal readonly record struct BuildingStyle(string Kind, int Floors, Color Wall, Color Roof, Color Accent, string RoofKind, string Facade);
