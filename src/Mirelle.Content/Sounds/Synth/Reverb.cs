namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>
/// A small room reverb: eight damped comb filters in parallel and four all-pass filters in series per side,
/// the right side slightly detuned from the left for width. Delay lengths are prime-ish so echoes smear.
/// </summary>
public sealed class Reverb : IStereoProcessor
{
    private static readonly int[] CombFrames = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassFrames = [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const double InputGain = 0.015;
    private const double AllPassFeedback = 0.5;

    private readonly Comb[] _combsL, _combsR;
    private readonly AllPass[] _passesL, _passesR;

    /// <param name="room">Feedback of the combs, 0.7 (small) to 0.9 (hall).</param>
    /// <param name="damping">High-frequency loss per echo, 0 (bright) to 1 (dull).</param>
    public Reverb(double room = 0.84, double damping = 0.3)
    {
        _combsL = CombFrames.Select(n => new Comb(n, room, damping)).ToArray();
        _combsR = CombFrames.Select(n => new Comb(n + StereoSpread, room, damping)).ToArray();
        _passesL = AllPassFrames.Select(n => new AllPass(n, AllPassFeedback)).ToArray();
        _passesR = AllPassFrames.Select(n => new AllPass(n + StereoSpread, AllPassFeedback)).ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (double Left, double Right) Process(double left, double right)
    {
        var input = Mix(left, right);
        return (ProcessSide(0, input), ProcessSide(1, input));
    }

    /// <summary>What both sides hear of a stereo frame.</summary>
    public static double Mix(double left, double right) => (left + right) * InputGain;

    /// <summary>
    /// One side (0 left, 1 right) of the reverb on the mixed input; each side keeps its own filters, so the
    /// two may run on different threads.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double ProcessSide(int side, double input)
    {
        var (combs, passes) = side == 0 ? (_combsL, _passesL) : (_combsR, _passesR);
        double output = 0;
        for (var i = 0; i < combs.Length; i++) output += combs[i].Process(input);
        for (var i = 0; i < passes.Length; i++) output = passes[i].Process(output);
        return output;
    }
}
