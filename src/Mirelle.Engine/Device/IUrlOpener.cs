namespace Mirelle.Engine.Device;

/// <summary>Hands a URL (a web page, a file:// folder) to the system to open.</summary>
public interface IUrlOpener
{
    /// <summary>True when the system accepted the URL.</summary>
    bool Open(string url);
}
