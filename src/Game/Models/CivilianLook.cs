using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>The clothes and colouring of one civilian.</summary>
public readonly record struct CivilianLook(Color Shirt, Color Trousers, Color Hair, Color Skin, Color Shoes, bool Skirt)
{
    /// <summary>Distinct enough to tell apart at a glance in a crowd.</summary>
    public static readonly CivilianLook[] All =
    {
        new(Color.Hex("#3d7cc9"), Color.Hex("#2e3440"), Color.Hex("#3b2a1e"), Color.Hex("#e3b58f"), Palette.Black, false),
        new(Color.Hex("#d9493a"), Color.Hex("#4a5568"), Color.Hex("#d8b45a"), Color.Hex("#f0c9a5"), Color.Hex("#6b4a2f"), true),
        new(Color.Hex("#4f9a55"), Color.Hex("#6b5a46"), Color.Hex("#1c1c1c"), Color.Hex("#9a6a48"), Palette.Black, false),
        new(Color.Hex("#e7c84a"), Color.Hex("#2c4a7a"), Color.Hex("#7a3b22"), Color.Hex("#d9a27c"), Palette.White, true),
        new(Color.Hex("#8c5ab0"), Color.Hex("#3a3a3a"), Color.Hex("#bfbfbf"), Color.Hex("#e8bf9c"), Color.Hex("#4a3a2a"), false),
        new(Color.Hex("#f2f2ee"), Color.Hex("#5b6f86"), Color.Hex("#2a1a10"), Color.Hex("#6e4a34"), Palette.Black, false),
    };
}
