namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>An echo that bounces between left and right, each repeat a little darker.</summary>
public sealed class PingPongDelay(int frames, double feedback, double tone = 0.35) : IStereoProcessor
{
    private readonly double[] _left = new double[frames];
    private readonly double[] _right = new double[frames];
    private int _at;
    private double _dampL, _dampR;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (double Left, double Right) Process(double left, double right)
    {
        var outL = _left[_at];
        var outR = _right[_at];
        _dampL += (outL - _dampL) * (1 - tone);
        _dampR += (outR - _dampR) * (1 - tone);
        // The input enters on the left only; feedback crosses sides, so repeats alternate.
        _left[_at] = (left + right) * 0.5 + _dampR * feedback;
        _right[_at] = _dampL * feedback;
        if (++_at == frames) _at = 0;
        return (outL, outR);
    }
}
