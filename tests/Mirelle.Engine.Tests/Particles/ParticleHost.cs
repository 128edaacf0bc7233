/*
 * Gives particle tests a host, an emitter and a draw list that they step by hand with a fixed
 * frame time. After a step the tests read the quads from Draw, and the static helpers turn a
 * quad's transform back into a position and a size.
 */
namespace Mirelle.Engine.Tests.Particles;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>A headless host with one world object carrying an emitter; 100 canvas pixels a unit.</summary>
internal sealed class ParticleHost
{
    public const float Frame = 1f / 60;

    public ParticleHost(int seed = 7)
    {
        Host = new GameHost();
        Host.RegisterScene(0, "Particles", _ => { });
        Scene = Host.LoadScene(0);
        Object = Scene.CreateObject("fx");
        Emitter = Object.AddComponent<ParticleEmitter>();
        // A fixed seed makes the random values repeat from run to run.
        Emitter.Random = new GameRandom(seed);
        Draw = new DrawList(Host.CanvasSize.X, Host.CanvasSize.Y);
    }

    public GameHost Host { get; }
    public Scene Scene { get; }
    public GameObject Object { get; }
    public ParticleEmitter Emitter { get; }
    public DrawList Draw { get; }

    public static Vector2 CanvasCentre => new(540, 960);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step(Frame, Draw);
    }

    /// <summary>
    /// Rounding matters: the division can come out just below a whole number, and a plain cast
    /// would then lose a frame. Half a second gives 30 frames.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// The query runs when it is enumerated, so it shows the list as it is then, not as it was when
    /// the property was read.
    /// </summary>
    public IEnumerable<DrawCommand> Quads => Draw.Commands.Where(c => c.Kind == DrawKind.Quad);

    public static Vector2 Centre(DrawCommand c) => Vector2.Transform(new Vector2(0.5f, 0.5f), c.Transform);

    /// <summary>
    /// The first matrix row is where the unit quad's x side ends up, so its length is the drawn
    /// width even when the quad is rotated.
    /// </summary>
    public static float Size(DrawCommand c) => new Vector2(c.Transform.M11, c.Transform.M12).Length();
}
