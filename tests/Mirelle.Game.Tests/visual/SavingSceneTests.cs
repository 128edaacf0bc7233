/*
 * Runs the game through its settings dialog and the writing of a runway clip, saving a picture of
 * each. The first part runs on game time alone. The clip is then followed with a limit on the real
 * clock, stepping frames until it is half written and again until it is done.
 */
namespace Mirelle.Game.Tests.visual;

using CoreUI;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Game.Tests.doll;
using Mirelle.Game.Tests.saving;

/// <summary>
/// The download size row of the settings dialog and the runway clip's ring half-way round, written to
/// artifacts/visual/saving/ for looking at at the window's size.
/// </summary>
public sealed class SavingSceneTests : IDisposable
{
    /// <summary>
    /// The folder name is new for each instance, so no earlier run's files are picked up.
    /// </summary>
    private readonly SavingGame _s = new(files: PackContent.Files(
        Path.Combine(Path.GetTempPath(), "mirelle-saving-scene-" + Guid.NewGuid().ToString("N"))));

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_download_size_row_and_the_clip_ring_on_screen()
    {
        var folder = Path.Combine(PackFolder.RepoRoot(), "artifacts", "visual", "saving");
        Directory.CreateDirectory(folder);
        using var renderer = new SkiaRenderer();
        var list = new DrawList(_s.Game.Host.CanvasSize.X, _s.Game.Host.CanvasSize.Y);
        void Shot(string name)
        {
            _s.Game.Host.BuildDrawList(list);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), Snapshot.ToPng(list, 540, 960, renderer));
        }

        _s.Ui.EndFirstLoading(false);
        _s.Game.Seconds(3f);
        // Set before the popup is spawned. The row then shows it the other way round, as 1440 x
        // 2560.
        _s.Game.Host.Device.MonitorSize = (2560, 1440);
        _s.Ui.SpawnSettingsPopup();
        _s.Game.Seconds(1f);
        var row = _s.Ui.settingsPop!.pictureSizeChoice!;
        _s.Game.Tap(row.myBtn!);
        _s.Game.Seconds(0.5f);
        Assert.Equal("Download size: Monitor 1440 x 2560", row.valueTxt!.Text);
        Shot("00_settings_download_size");
        _s.Game.Tap(_s.Ui.settingsPop.closeBtn!);
        _s.Game.Seconds(1f);

        _s.Ui.homeScr!.Hide();
        _s.Ui.SpawnBGSelectionScreen();
        _s.Game.Seconds(BGSelectionScreen.EffectTime + 0.5f);
        var screen = _s.Ui.bgSelectionScr!;
        // Switched off before the tap, since the loop below must see the clip while it is still
        // being written.
        _s.Game.Host.WaitForLoads = false;
        _s.Game.Tap(screen.clipBtn!);
        // One limit of 60 real seconds covers both loops, so a clip that stalls cannot hang the
        // test.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (_s.Ui.IsWritingClip && _s.Ui.ClipProgress < 0.5f && DateTime.UtcNow < deadline)
        {
            _s.Game.Frames(1);
            // The short sleep gives the writing real time, which stepping game frames alone would
            // hardly pass.
            Thread.Sleep(2);
        }
        _s.Game.Frames(1);
        Assert.True(screen.clipRingGO!.ActiveSelf);
        Shot("01_clip_ring");
        while (_s.Ui.IsWritingClip && DateTime.UtcNow < deadline) _s.Game.Frames(1);
        _s.Game.Seconds(0.3f);
        Shot("02_clip_saved");
    }
}
