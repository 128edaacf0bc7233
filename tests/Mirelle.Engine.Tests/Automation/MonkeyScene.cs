/*
 * Sets up a game host with a known UI layout, so that automated input can be checked against click
 * counts, recorded keys and the dialog's state. The constructor registers Build as scene 0 and
 * then loads it, which fills Dialog and Recorder and gives each button an entry in Clicks. A test
 * then drives Host and reads those members.
 */
namespace Mirelle.Engine.Tests.Automation;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Canvas 1080 x 1920 in a 540 x 960 window: two open buttons, one buried under an opaque cover drawn
/// above it, one on a hidden panel, a dialog that starts hidden, and a recorder of keys and text.
/// </summary>
internal sealed class MonkeyScene
{
    public MonkeyScene()
    {
        Host = new GameHost { ScreenSize = new Vector2(540, 960), CanvasSize = new Vector2(1080, 1920) };
        Host.RegisterScene(0, "Monkey", Build);
        Host.LoadScene(0);
    }

    public GameHost Host { get; }
    public Dictionary<string, int> Clicks { get; } = new();
    public GameObject Dialog { get; private set; } = null!;
    public InputRecorder Recorder { get; private set; } = null!;

    private void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas", isUi: true);
        canvas.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        Recorder = canvas.AddComponent<InputRecorder>();
        AddButton(scene, canvas, "left", new Vector2(-300, 400));
        AddButton(scene, canvas, "right", new Vector2(300, 400));
        AddButton(scene, canvas, "buried", new Vector2(0, -400));
        // The buried button is 240 x 140 around (0, -400), so it reaches from x -120 to 120 and y
        // -470 to -330. This cover reaches from -300 to 300 and -600 to -200, which leaves no part
        // of the button exposed.
        var cover = scene.CreateObject("cover", canvas, isUi: true);
        cover.RectTransform!.SizeDelta = new Vector2(600, 400);
        cover.RectTransform.AnchoredPosition = new Vector2(0, -400);
        cover.AddComponent<Image>().Color = Color.FromBytes(200, 200, 200);

        var hidden = scene.CreateObject("hidden", canvas, isUi: true);
        hidden.RectTransform!.Stretch();
        AddButton(scene, hidden, "ghost", Vector2.Zero);
        hidden.SetActive(false);

        Dialog = scene.CreateObject("dialog", canvas, isUi: true);
        Dialog.RectTransform!.SizeDelta = new Vector2(700, 500);
        Dialog.AddComponent<Image>();
        // This listener joins the counting one from AddButton, so a click on close both counts and
        // hides the dialog.
        AddButton(scene, Dialog, "close", Vector2.Zero).OnClick.AddListener(() => Dialog.SetActive(false));
        Dialog.SetActive(false);
    }

    private Button AddButton(Scene scene, GameObject parent, string name, Vector2 position)
    {
        var go = scene.CreateObject(name, parent, isUi: true);
        go.RectTransform!.SizeDelta = new Vector2(240, 140);
        go.RectTransform.AnchoredPosition = position;
        go.AddComponent<Image>().Color = Color.FromBytes(240, 120, 160);
        var button = go.AddComponent<Button>();
        // The name is the key, so names must differ: a second button of the same name would reset
        // the count and share it.
        Clicks[name] = 0;
        button.OnClick.AddListener(() => Clicks[name]++);
        return button;
    }
}
