namespace FireRescue.Engine;

/// <summary>
/// An engine service stepped by the runtime (physics, particles, animation, audio, UI, input). Systems are
/// created on first use and run in ascending <see cref="Order"/> within each stage.
/// </summary>
public interface IRuntimeSystem
{
    /// <summary>Sort key within a stage; lower runs first.</summary>
    int Order => 0;

    /// <summary>Called once when the system joins a runtime.</summary>
    void Attach(Runtime runtime) { }

    /// <summary>Start of the frame, before fixed steps and updates (input, pointer events).</summary>
    void PreUpdate() { }

    /// <summary>Each fixed step, after the FixedUpdate hooks (physics, triggers).</summary>
    void FixedStep(float dt) { }

    /// <summary>After Update, sequences and delayed calls (particles, animation, tweens, audio).</summary>
    void PostUpdate() { }

    /// <summary>After LateUpdate (layout, camera shake).</summary>
    void PostLateUpdate() { }

    /// <summary>After destroys and the scene change of the frame (clear per-frame input flags).</summary>
    void EndFrame() { }

    /// <summary>A scene is about to be built.</summary>
    void SceneStarting(Scene scene) { }
}
