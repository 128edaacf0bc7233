/*
 * Delays its input through a ring buffer that feeds back on itself, one sample per call.
 */
namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>A Schroeder all-pass: thickens echoes without colouring the tone.</summary>
internal sealed class AllPass(int frames, double feedback)
{
    private readonly double[] _line = new double[frames];
    private int _at;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double input)
    {
        // Read before overwriting: this slot was last written _line.Length calls ago.
        var buffered = _line[_at];
        _line[_at] = input + buffered * feedback;
        if (++_at == _line.Length) _at = 0;
        return buffered - input;
    }
}
