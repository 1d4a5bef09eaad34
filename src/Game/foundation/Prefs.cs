using FireRescue.Engine.Storage;

namespace FireRescue.Game.Foundation;

/// <summary>
/// The game's handle on the persistent store. The host opens the store and hands it here before the first
/// scene; tests hand an in-memory store.
/// </summary>
public static class Prefs
{
    private static PrefStore? _store;

    public static PrefStore Store
    {
        get => _store ??= PrefStore.InMemory();
        set => _store = value;
    }

    public static int GetInt(string key, int def = 0) => Store.GetInt(key, def);
    public static float GetFloat(string key, float def = 0f) => Store.GetFloat(key, def);
    public static string GetString(string key, string def = "") => Store.GetString(key, def);
    public static void SetInt(string key, int v) => Store.SetInt(key, v);
    public static void SetFloat(string key, float v) => Store.SetFloat(key, v);
    public static void SetString(string key, string v) => Store.SetString(key, v);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void Save() => Store.Save();
}
