namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A host on the 1080 × 1920 design canvas with one scene and a canvas root, stepped at 60 Hz.</summary>
internal sealed class UiFixture
{
    public const float Frame = 1f / 60f;

    public UiFixture()
    {
        Host = new GameHost();
        Scene scene = null!;
        Host.RegisterScene(0, "Test", s => scene = s);
        Host.LoadScene(0);
        Scene = scene;
        CanvasObject = Scene.CreateObject("Canvas", isUi: true);
        Canvas = CanvasObject.AddComponent<Canvas>();
        Draw = new DrawList(Host.CanvasSize.X, Host.CanvasSize.Y);
    }

    public GameHost Host { get; }
    public Scene Scene { get; }
    public GameObject CanvasObject { get; }
    public Canvas Canvas { get; }
    public DrawList Draw { get; }

    /// <summary>A UI object of <paramref name="size"/> centred at <paramref name="position"/> (root space when under the canvas).</summary>
    public GameObject Ui(string name, Vector2 size, Vector2 position = default, GameObject? parent = null)
    {
        var go = Scene.CreateObject(name, parent ?? CanvasObject, isUi: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        return go;
    }

    public Image Panel(string name, Vector2 size, Vector2 position = default, GameObject? parent = null) =>
        Ui(name, size, position, parent).AddComponent<Image>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step(Frame, Draw);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Root space (y-up, centre origin) to window pixels; the window is the size of the canvas.</summary>
    public Vector2 Screen(Vector2 root) => new(root.X + Host.CanvasSize.X / 2f, Host.CanvasSize.Y / 2f - root.Y);

    public void Press(Vector2 root)
    {
        Host.Input.Press(Screen(root));
        Step();
    }

    public void MoveTo(Vector2 root)
    {
        Host.Input.MovePointer(Screen(root));
        Step();
    }

    public void Release(Vector2 root)
    {
        Host.Input.Release(Screen(root));
        Step();
    }

    public void Tap(Vector2 root)
    {
        Press(root);
        Release(root);
    }

    /// <summary>Presses at <paramref name="from"/>, drags in even steps to <paramref name="to"/>, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }
}
