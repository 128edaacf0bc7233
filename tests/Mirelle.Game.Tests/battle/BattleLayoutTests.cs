namespace Mirelle.Game.Tests.battle;

using CoreUI;
using Mirelle.Engine.Core;

/// <summary>What the battle's screens look like once their entrance has played.</summary>
public sealed class BattleLayoutTests
{
    private static RectF Bounds(Mirelle.Engine.Scenes.Transform t) => ((Mirelle.Engine.Scenes.RectTransform)t).WorldBounds();

    [Fact]
    public void The_draws_name_plates_sit_side_by_side_without_running_under_each_other()
    {
        using var g = new BattleGame();
        g.Ui.SpawnRandomThemeScreen();
        g.Until(() => g.Shows(g.Ui.randThemeScr), 2, "the draw");
        var draw = g.Ui.randThemeScr!;
        // Past the meeting of the portraits and the plates' growth, before the roulette ends.
        g.Until(() => draw.leftName!.LocalScale.Y >= 1f, 6, "the name plates to open");
        g.Seconds(0.5f);

        var left = Bounds(draw.leftName!);
        var right = Bounds(draw.rightName!);
        Assert.True(left.Width > 200 && right.Width > 200, $"plates too small: {left} {right}");
        Assert.True(left.XMax <= right.X, $"left plate ends at {left.XMax}, right one starts at {right.X}");
    }

    [Theory]
    [InlineData(1080f)]
    [InlineData(2400f)]   // a landscape window: the canvas keeps its height and grows wide
    public void The_versus_bands_cross_the_whole_canvas_once_they_are_in(float width)
    {
        using var g = new BattleGame();
        g.Ui.themeId = 2;
        g.Ui.UI_Width = width;
        g.Ui.SpawnPKScreen();
        g.Until(() => g.Shows(g.Ui.pkScr), 1, "the versus intro");
        g.Seconds(1f);
        Assert.Equal(width, g.Ui.UI_Width);

        foreach (var band in new[] { g.Ui.pkScr!.leftBGRect!, g.Ui.pkScr.rightBGRect! })
        {
            var b = band.WorldBounds();
            Assert.True(b.X <= -width / 2 && b.XMax >= width / 2, $"{band.GameObject.Name} spans {b.X}..{b.XMax} of a canvas {width} wide");
        }
    }
}
