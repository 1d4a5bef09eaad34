using FireRescue.Engine.Storage;

namespace FireRescue.Game.Foundation;

/// <summary>
/// The game's handle on the persistent store of one runtime. The game registers it when it installs itself
/// (<c>GameServices.Install</c>); components reach it as <c>Runtime.Prefs</c>. A runtime that was given
/// no store (a bare test runtime) plays on an in-memory one.
/// </summary>
public sealed class Prefs
{
    public Prefs(PrefStore store) => Store = store;

    /// <summary>The store underneath, for the host and for tests that read it back.</summary>
    public PrefStore Store { get; }

    public int GetInt(string key, int def = 0) => Store.GetInt(key, def);
    public float GetFloat(string key, float def = 0f) => Store.GetFloat(key, def);
    public string GetString(string key, string def = "") => Store.GetString(key, def);
    public void SetInt(string key, int v) => Store.SetInt(key, v);
    public void SetFloat(string key, float v) => Store.SetFloat(key, v);
    public void SetString(string key, string v) => Store.SetString(key, v);
    public bool HasKey(string key) => Store.HasKey(key);
    public void Save() => Store.Save();
}
