namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>The same filter on both sides, each with its own state.</summary>
public sealed class StereoFilter(Func<Biquad> make) : IStereoProcessor
{
    private readonly Biquad _left = make();
    private readonly Biquad _right = make();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (double Left, double Right) Process(double left, double right) => (_left.Process(left), _right.Process(right));
}
