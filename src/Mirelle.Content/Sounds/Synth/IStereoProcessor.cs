namespace Mirelle.Content.Sounds.Synth;

/// <summary>A stateful effect that takes one stereo frame and returns one.</summary>
public interface IStereoProcessor
{
    (double Left, double Right) Process(double left, double right);
}
