namespace FireRescue.Engine;

/// <summary>Headless device: records vibrations and opened addresses, opens nothing.</summary>
public class NullDeviceServices : IDeviceServices
{
    public List<string> OpenedUrls { get; } = new();
    public int VibrationCount { get; private set; }
    public virtual void Vibrate() => VibrationCount++;
    public virtual string DeviceModel => "Desktop";
    public string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
    /// <summary>The game's identifier, set by the game when it installs itself; a host that swaps the device keeps it.</summary>
    public string ApplicationId { get; set; } = "";
    public bool IsNetworkReachable { get; set; } = true;
    public bool KeepScreenAwake { get; set; }
    public event Action<bool>? Paused;

    public virtual bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsOpenable(url, out var why))
        {
            Console.WriteLine($"refused to open '{url}': {why}");
            return false;
        }
        OpenedUrls.Add(url);
        return true;
    }

    /// <summary>Raises the focus notification (hosts and tests).</summary>
    public void RaisePaused(bool paused) => Paused?.Invoke(paused);
}
