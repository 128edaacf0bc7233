namespace Mirelle.Engine.Device;

/// <summary>The system clipboard as plain text.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
