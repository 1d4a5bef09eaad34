using FireRescue.Engine.Storage;

namespace FireRescue.ChildChecks;

/// <summary>The store opened by several processes at the same moment.</summary>
internal static class StoreChecks
{
    /// <summary>
    /// args: data dir, key, go file. Says "ready", waits for the go file, then opens the store, writes the key and
    /// saves. Processes released by the same go file open within microseconds of each other, much closer than
    /// their start-up would put them.
    /// </summary>
    public static int OpenWhenTold(string[] args)
    {
        string dir = args[0], key = args[1], go = args[2];
        var log = new List<string>();
        Console.WriteLine("ready");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(go))
        {
            CheckFailed.Unless(DateTime.UtcNow < deadline, "never told to go");
            Thread.SpinWait(50);
        }

        using (PrefStore store = PrefStore.Open(dir, log.Add))
        {
            store.SetInt(key, 1);
            store.Save();
            CheckFailed.Unless(!store.HasUnsavedChanges, $"{key} was not saved: {string.Join(" / ", log)}");
        }
        CheckFailed.Unless(log.Count == 0, string.Join(" / ", log));
        return 0;
    }
}
