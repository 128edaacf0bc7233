namespace Mirelle.Engine.Device;

/// <summary>A clipboard of one string, for headless runs and tests; nothing leaves the process.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? "";
}
