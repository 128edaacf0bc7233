/*
 * Provides the scene and the small components that the script tests look at. TestScene registers
 * Build and loads it, which creates the objects and fills the public properties. AddButton makes a
 * TestButton that takes clicks and a child TestLabel that draws the box and carries the text, so a
 * target can be found by path or by text. InputRecorder sits on the canvas and gathers keys and
 * text as frames run.
 */
namespace Mirelle.Engine.Tests.Automation;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Input;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A label: shows its text and a coloured box.</summary>
internal sealed class TestLabel : Component, ITextSource, IDrawable
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    public void Draw(DrawContext context) => context.List.Rect(context.RectToCanvas(GameObject.RectTransform!.Rect), context.Fade(Color), 12);
}

/// <summary>A pressable box that counts clicks.</summary>
internal sealed class TestButton : Component, IPointerTarget, IPointerClickHandler
{
    public int Clicks { get; private set; }

    /// <summary>
    /// The test uses the bounds of the rectangle alone and knows nothing of masks or the canvas
    /// edge.
    /// </summary>
    public bool HitTest(Vector2 rootPoint) => GameObject.RectTransform!.WorldBounds().Contains(rootPoint);

    public void OnPointerClick(PointerEvent e) => Clicks++;
}

/// <summary>Remembers the keys and text of every frame.</summary>
internal sealed class InputRecorder : Component
{
    public List<Key> Keys { get; } = new();
    public string Typed { get; private set; } = "";

    /// <summary>
    /// Input is polled once a frame, so keys pressed in the same frame are stored in the order of
    /// the enum, not in the order of pressing.
    /// </summary>
    protected override void Update()
    {
        foreach (var key in Enum.GetValues<Key>())
            if (Host.Input.WasPressed(key)) Keys.Add(key);
        Typed += Host.Input.TypedText;
    }
}

/// <summary>
/// Canvas 1080 x 1920 in a 540 x 960 window: a background, a "Play" button off-centre, a "Quit" button,
/// a hidden panel, a world object, and buttons a finger cannot reach in full or at all: one parked below the
/// canvas, one hanging over its right edge, one masked out of its strip.
/// </summary>
internal sealed class TestScene
{
    public TestScene()
    {
        Host = new GameHost { ScreenSize = new Vector2(540, 960), CanvasSize = new Vector2(1080, 1920) };
        Host.RegisterScene(0, "Test", Build);
        Host.LoadScene(0);
    }

    public GameHost Host { get; }
    public TestButton Play { get; private set; } = null!;
    public TestButton Quit { get; private set; } = null!;
    public InputRecorder Recorder { get; private set; } = null!;
    public TestButton Parked { get; private set; } = null!;
    public TestButton Edge { get; private set; } = null!;
    public TestButton Masked { get; private set; } = null!;

    private void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas", isUi: true);
        canvas.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        Recorder = canvas.AddComponent<InputRecorder>();
        var bg = scene.CreateObject("Background", canvas, isUi: true);
        bg.RectTransform!.Stretch();
        bg.AddComponent<TestLabel>().Color = Color.FromBytes(250, 220, 235);

        var panel = scene.CreateObject("Panel", canvas, isUi: true);
        panel.RectTransform!.Stretch();
        // Positions count from the parent's centre with y up, while canvas rectangles count from
        // the top left with y down. So (300, -500) puts the centre at (540 + 300, 960 + 500) =
        // (840, 1460).
        Play = AddButton(scene, panel, "playBtn", "Play", new Vector2(300, -500));
        Quit = AddButton(scene, panel, "quitBtn", "Quit", new Vector2(-300, 500));

        var hidden = scene.CreateObject("Hidden", canvas, isUi: true);
        AddButton(scene, hidden, "ghostBtn", "Ghost", Vector2.Zero);
        hidden.SetActive(false);

        var aside = scene.CreateObject("Aside", canvas, isUi: true);
        aside.RectTransform!.Stretch();
        // The centre is at canvas y 960 + 1100 = 2060, so the button covers 2010 to 2110, wholly
        // below the canvas, which ends at 1920.
        Parked = AddButton(scene, aside, "parkedBtn", "Parked", new Vector2(0, -1100));
        // The centre is at canvas x 540 + 580 = 1120, so the button covers 1020 to 1220 and only
        // its left 60 pixels are on the canvas.
        Edge = AddButton(scene, aside, "edgeBtn", "Edge", new Vector2(580, 0));
        var strip = scene.CreateObject("strip", aside, isUi: true);
        strip.RectTransform!.SizeDelta = new Vector2(200, 100);
        strip.RectTransform.AnchoredPosition = new Vector2(-300, -500);
        strip.AddComponent<RectMask>();
        // The strip covers canvas x 140 to 340. Moved 300 from the strip's centre, the button
        // covers 440 to 640, which is on the canvas but fully outside the mask.
        Masked = AddButton(scene, strip, "maskedBtn", "Masked", new Vector2(300, 0));

        var doll = scene.CreateObject("Doll");
        doll.Transform.LocalPosition = new Vector2(1, -2);
    }

    private static TestButton AddButton(Scene scene, GameObject parent, string name, string text, Vector2 position)
    {
        var go = scene.CreateObject(name, parent, isUi: true);
        go.RectTransform!.SizeDelta = new Vector2(200, 100);
        go.RectTransform.AnchoredPosition = position;
        var button = go.AddComponent<TestButton>();
        // The label is no pointer target, so a tap on the text has to be answered by the button
        // that is its parent.
        var label = scene.CreateObject("label", go, isUi: true);
        label.RectTransform!.Stretch();
        var l = label.AddComponent<TestLabel>();
        l.Text = text;
        l.Color = Color.FromBytes(90, 60, 160);
        return button;
    }
}
