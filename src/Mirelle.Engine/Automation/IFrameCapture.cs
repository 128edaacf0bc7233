namespace Mirelle.Engine.Automation;

/// <summary>Saves what the player sees of the current frame as a PNG file (the backend knows how).</summary>
public interface IFrameCapture
{
    void Capture(string pngPath);
}
