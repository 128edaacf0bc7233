namespace CoreUI;

using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll;

/// <summary>
/// The doll's snapshot cameras and the background canvas only they draw: a backdrop and a copy of the
/// on-screen background behind the player's doll.
/// </summary>
public static class SnapshotRig
{
    /// <summary>Roots on this layer are drawn by the snapshot cameras only.</summary>
    public const string SnapshotLayer = "Snapshot";

    public static void Build(SceneAssembly assembly, CharacterController player)
    {
        var host = assembly.Scene.Host;
        host.OffscreenLayers.Add(SnapshotLayer);
        var theme = UiTheme.Current;

        var canvas = assembly.Root("ShotCanvas", isUi: true, MainSceneBuilder.BackgroundOrder);
        canvas.Layer = SnapshotLayer;
        canvas.AddComponent<Canvas>();
        new UiNode("backdrop") { Anchor = Anchors.Stretch, Image = theme.Shape(theme.Palette.Backdrop) }.Build(canvas);
        new UiNode("bgImg") { Anchor = Anchors.Stretch, Active = false, Image = player._bgImg = theme.Picture(null) }.Add<BackgroundFit>().Build(canvas);
        player._bgCanvas = canvas;

        var cameras = assembly.Root("ShotCameras");
        cameras.Layer = SnapshotLayer;
        player._cameraScreenShootAva = Camera(cameras, "CameraAva", canvas, player);
        player._cameraScreenShootFull = Camera(cameras, "CameraFull", canvas, player);
    }

    private static Camera Camera(GameObject parent, string name, GameObject canvas, CharacterController player)
    {
        var camera = parent.Scene.CreateObject(name, parent).AddComponent<Camera>();
        camera.Roots.Add(canvas);
        camera.Roots.Add(player.GameObject);
        camera.Enabled = false;
        return camera;
    }
}
