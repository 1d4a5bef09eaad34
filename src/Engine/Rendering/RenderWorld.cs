namespace FireRescue.Engine.Rendering;

/// <summary>
/// What there is to draw: every enabled renderer and camera, registered by the components themselves. The
/// backend reads these lists each frame; nothing here draws or changes game state.
/// </summary>
public sealed class RenderWorld : IRuntimeSystem
{
    private readonly RegisteredList<MeshRenderer> _meshes = new();
    private readonly RegisteredList<ModelRenderer> _models = new();
    private readonly RegisteredList<LineRenderer> _lines = new();
    private readonly RegisteredList<GlowRenderer> _glows = new();
    private readonly RegisteredList<Camera> _cameras = new();

    public IReadOnlyList<MeshRenderer> Meshes => _meshes.Items;
    public IReadOnlyList<ModelRenderer> Models => _models.Items;
    public IReadOnlyList<LineRenderer> Lines => _lines.Items;
    public IReadOnlyList<GlowRenderer> Glows => _glows.Items;
    public IReadOnlyList<Camera> Cameras => _cameras.Items;
    public SceneEnvironment? Environment { get; set; }

    /// <summary>The named textures the game registered for this runtime's scenes.</summary>
    public TextureStore Textures { get; } = new();

    /// <summary>Screen size in pixels, set by the host; headless runs keep 1280 x 720.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The camera that renders: the most recently enabled live one.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in _cameras.Items)
                if (c.IsActiveAndEnabled && (best is null || c.ActivationStamp > best.ActivationStamp)) best = c;
            return best;
        }
    }

    internal void Add(MeshRenderer r) => _meshes.Add(r);
    internal void Remove(MeshRenderer r) => _meshes.Remove(r);
    internal void Add(ModelRenderer r) => _models.Add(r);
    internal void Remove(ModelRenderer r) => _models.Remove(r);
    internal void Add(LineRenderer r) => _lines.Add(r);
    internal void Remove(LineRenderer r) => _lines.Remove(r);
    internal void Add(GlowRenderer r) => _glows.Add(r);
    internal void Remove(GlowRenderer r) => _glows.Remove(r);
    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);

    /// <summary>A list with O(1) add and swap-remove; order is not kept (draw order does not matter for opaque parts).</summary>
    private sealed class RegisteredList<T> where T : Component
    {
        private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);
        public readonly List<T> Items = new();

        public void Add(T item)
        {
            if (_slots.ContainsKey(item)) return;
            _slots[item] = Items.Count;
            Items.Add(item);
        }

        public void Remove(T item)
        {
            if (!_slots.Remove(item, out int slot)) return;
            int last = Items.Count - 1;
            if (slot != last)
            {
                var moved = Items[last];
                Items[slot] = moved;
                _slots[moved] = slot;
            }
            Items.RemoveAt(last);
        }
    }
}
