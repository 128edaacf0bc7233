namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>A feedback comb with a one-pole low pass in its loop, the body of the reverb.</summary>
internal sealed class Comb(int frames, double feedback, double damping)
{
    private readonly double[] _line = new double[frames];
    private int _at;
    private double _store;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double input)
    {
        var output = _line[_at];
        _store = output * (1 - damping) + _store * damping;
        _line[_at] = input + _store * feedback;
        if (++_at == _line.Length) _at = 0;
        return output;
    }
}
