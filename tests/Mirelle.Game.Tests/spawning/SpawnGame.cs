namespace Mirelle.Game.Tests.spawning;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.shell;

/// <summary>The whole game headless, past start-up with the home screen spawned, plus probe templates.</summary>
internal sealed class SpawnGame
{
    public const string Probe = "Probe";

    public SpawnGame()
    {
        Game = new StartupHost().ToMainScene();
        Game.Frames(3);
        if (Ui.homeScr is null) throw new InvalidOperationException("the home screen was not spawned at start-up");
        Spawner.Templates.Register(Probe, BuildProbe);
    }

    public StartupHost Game { get; }
    public UIManager Ui => Game.Ui;
    public AddressablesManager Spawner => AddressablesManager.Instance ?? throw new InvalidOperationException("no spawner");

    public void Frames(int n) => Game.Frames(n);

    public void Tap(Button button) => Game.Tap(button);

    /// <summary>Runs a spawn routine on the spawner, as its own entry points do.</summary>
    public void Run(IEnumerator<object?> routine) => Spawner.StartRoutine(routine);

    /// <summary>
    /// A probe object that lands below its siblings, scaled and turned, so the spawner's move to the top and
    /// reset show; it owns one texture of its own.
    /// </summary>
    public static GameObject BuildProbe(GameObject parent)
    {
        var root = new UiNode(Probe) { Anchor = Anchors.Stretch }.Build(parent);
        root.SetAsFirstSibling();
        root.Transform.LocalScale = new Vector2(2f, 3f);
        root.Transform.LocalRotation = 30f;
        var texture = new Texture2D(4, 4, name: "probe");
        root.AddComponent(UiTheme.Current.Picture(new Sprite(texture)));
        root.AddComponent<OwnedTextures>().Add(texture);
        return root;
    }

    public static Texture2D OwnedTexture(GameObject go) => go.GetComponent<OwnedTextures>()!.Textures[0];
}
