namespace FireRescue.Engine.Navigation;

/// <summary>
/// Scene component that owns the walkable area: bakes <see cref="Obstacles"/> over <see cref="Settings"/> when it
/// wakes (unless an <see cref="Area"/> was given already) and registers it with the <see cref="NavigationService"/>.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>Ground rectangle, cell size and agent radius to bake with.</summary>
    public NavBakeSettings? Settings;

    /// <summary>Footprints that cannot be walked through.</summary>
    public List<NavObstacle> Obstacles = new();

    /// <summary>The baked area; set it beforehand to use a ready one.</summary>
    public NavArea? Area { get; set; }

    /// <summary>Bakes a fresh area from <see cref="Settings"/> and <see cref="Obstacles"/> and puts it in use.</summary>
    public void Bake()
    {
        if (Settings is null)
        {
            throw new InvalidOperationException($"NavSurface on '{Name}' has no bake settings");
        }

        Area = NavArea.Bake(Settings, Obstacles);
        if (GameObject?.Scene is not null)
        {
            Runtime.GetSystem<NavigationService>().Register(this);
        }
    }

    /// <summary>Bakes if needed and registers the area.</summary>
    protected internal override void Awake()
    {
        if (Area is null && Settings is not null)
        {
            Area = NavArea.Bake(Settings, Obstacles);
        }

        if (Area is not null)
        {
            Runtime.GetSystem<NavigationService>().Register(this);
        }
    }

    /// <summary>Takes the area out of use.</summary>
    protected internal override void OnDestroy()
    {
        if (Runtime.TryGetSystem(out NavigationService service))
        {
            service.Unregister(this);
        }
    }
}
