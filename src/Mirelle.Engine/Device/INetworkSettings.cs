namespace Mirelle.Engine.Device;

/// <summary>Opens the system's network (Wi-Fi) settings.</summary>
public interface INetworkSettings
{
    /// <summary>True when the settings were opened; false (after one log line) when the system offers no way.</summary>
    bool Open();
}
