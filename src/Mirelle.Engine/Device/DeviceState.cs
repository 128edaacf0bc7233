namespace Mirelle.Engine.Device;

using System.Net.NetworkInformation;
using Mirelle.Engine.Core;

/// <summary>
/// What the device reports and offers: network reachability, focus, pause, memory pressure and the clipboard. The window
/// backend raises the notices; <see cref="ForceOffline"/> and <see cref="NetworkOverride"/> serve
/// the command line and tests.
/// </summary>
public sealed class DeviceState
{
    private const double ProbeInterval = 1.0;
    private double _lastProbe = double.NegativeInfinity;
    private readonly BackgroundProbe _probe = new();

    public bool ForceOffline { get; set; }

    /// <summary>When set, replaces the real probe (tests).</summary>
    public bool? NetworkOverride { get; set; }

    /// <summary>How URLs are opened; none (tests, tools) means a URL is only logged.</summary>
    public IUrlOpener? UrlOpener { get; set; }

    /// <summary>How the system's network settings are opened; none means the request is only logged.</summary>
    public INetworkSettings? NetworkSettings { get; set; }

    /// <summary>The clipboard; in memory until a window backend sets the system's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Pixel size of the monitor the window is on; null without a window (headless runs, tools).</summary>
    public (int Width, int Height)? MonitorSize { get; set; }

    public bool IsFocused { get; private set; } = true;
    public bool IsPaused { get; private set; }

    public event Action<bool>? Paused;
    public event Action<bool>? FocusChanged;
    public event Action? LowMemory;

    /// <summary>Any usable network: an interface that is up and not a loopback.</summary>
    public bool IsNetworkReachable(double realTime)
    {
        if (ForceOffline) return false;
        if (NetworkOverride is { } o) return o;
        if (realTime - _lastProbe >= ProbeInterval)
        {
            _lastProbe = realTime;
            _probe.Refresh();
        }
        return _probe.Result;
    }

    /// <summary>
    /// Listing the interfaces allocates tens of kilobytes, so after the first answer it is redone on the thread pool
    /// and the frame reads the last answer: the main thread allocates nothing per frame for it.
    /// </summary>
    private sealed class BackgroundProbe : IThreadPoolWorkItem
    {
        private volatile bool _result;
        private int _running;
        private bool _answered;

        public bool Result => _result;

        public void Refresh()
        {
            if (!_answered)
            {
                _answered = true;
                _result = Probe();
                return;
            }
            if (Interlocked.CompareExchange(ref _running, 1, 0) != 0) return;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        void IThreadPoolWorkItem.Execute()
        {
            try { _result = Probe(); }
            finally { Volatile.Write(ref _running, 0); }
        }
    }

    private static bool Probe()
    {
        try
        {
            foreach (var n in NetworkInterface.GetAllNetworkInterfaces())
                if (n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback) return true;
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>Opens <paramref name="url"/> with the system; false (and a log line) when that is not possible.</summary>
    public bool OpenUrl(string url)
    {
        if (UrlOpener is null)
        {
            Log.Warning($"cannot open {url}: no way to open URLs here");
            return false;
        }
        return UrlOpener.Open(url);
    }

    /// <summary>Opens the system's network settings; false (and a log line) when there is no way here.</summary>
    public bool OpenNetworkSettings()
    {
        if (NetworkSettings is null)
        {
            Log.Warning("cannot open the network settings: this system offers no way to");
            return false;
        }
        return NetworkSettings.Open();
    }

    public void RaisePause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Paused?.Invoke(paused);
    }

    public void RaiseFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    public void RaiseLowMemory() => LowMemory?.Invoke();
}
