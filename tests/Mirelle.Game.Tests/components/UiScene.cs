namespace Mirelle.Game.Tests.components;

using System.Numerics;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A headless host with one scene and a design-sized canvas, stepped at 60 frames a second, seeded.</summary>
internal sealed class UiScene
{
    public const float Frame = 1f / 60;

    public UiScene(int seed = 1, GameFiles? files = null)
    {
        Host = new GameHost { Random = new GameRandom(seed), Files = files, ScreenSize = new Vector2(1080, 1920), CanvasSize = new Vector2(1080, 1920) };
        Host.RegisterScene(0, "Test", _ => { });
        Scene = Host.LoadScene(0);
        Canvas = Scene.CreateObject("Canvas", null, isUi: true);
        Canvas.AddComponent<Canvas>();
    }

    public GameHost Host { get; }
    public Scene Scene { get; }
    public GameObject Canvas { get; }

    /// <summary>Seconds of game time run so far.</summary>
    public float Now => (float)Host.Time.Time;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.Step(Frame);
    }

    /// <summary>Taps <paramref name="button"/> through the pointer input (two frames); fails unless it clicks.</summary>
    public void Tap(Button button) => Host.Tap(button, Frame);

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> more have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Steps until <paramref name="condition"/> holds; the time it first held, or null within <paramref name="limit"/> seconds.</summary>
    public float? RunUntil(Func<bool> condition, float limit)
    {
        var end = Now + limit;
        while (Now < end)
        {
            Host.Step(Frame);
            if (condition()) return Now;
        }
        return null;
    }
}
