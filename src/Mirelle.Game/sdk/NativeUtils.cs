namespace VelmoraSDK;

using Mirelle.Engine;

/// <summary>The device's own screens the game can send the player to.</summary>
public static class NativeUtils
{
    /// <summary>Opens the system's network settings, or logs one line where the desktop has no way to.</summary>
    public static void GoToWifiSetting() => GameHost.Current?.Device.OpenNetworkSettings();
}
