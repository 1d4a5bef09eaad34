using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>
/// The store's and the calendar's item and day tiles, beside the menu's own widgets (<see cref="MenuUi"/>):
/// a rounded face with a rim that is the button's graphic. Positions as in <see cref="MenuUi"/>.
/// </summary>
internal static class StoreUi
{
    public static readonly Color TileFace = new(44, 54, 76);

    /// <summary>A tappable tile (a day, an item) with a rounded face and a rim; its face is the button's graphic.</summary>
    public static Button Tile(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick)
    {
        var go = MenuUi.Node(parent, name, anchor, pos, size);
        var face = MenuUi.Img(go, TileFace, 18, blocks: true);
        face.OutlineColor = UiLook.Edge;
        face.OutlineWidth = 2;
        var b = go.AddComponent<Button>();
        b.TargetGraphic = face;
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// Starts painting, on worker threads, the pictures of a panel that waits hidden (pictures are painted when
    /// first drawn), so the frame that first shows it does not paint a screen full of icons.
    /// </summary>
    public static void PrefetchPictures(GameObject root)
    {
        foreach (var image in root.GetComponentsInChildren<Image>(true))
            image.Sprite?.Texture?.Prefetch();
    }
}
