using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

/// <summary>A fact that needs a real display; it is skipped, saying why, when none can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayCheck.TryOpen(out string reason))
            Skip = $"needs a display ({reason}); run the tests under xvfb-run";
    }
}

/// <summary>raylib keeps one window and one audio device per process, so the tests that touch either take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibCollection
{
    public const string Name = "raylib";
}
