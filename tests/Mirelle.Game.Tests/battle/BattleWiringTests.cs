namespace Mirelle.Game.Tests.battle;

using System.Reflection;
using CoreUI;
using Mirelle.Engine.Ui;

/// <summary>
/// The battle's screens find every part they animate once built: a reference left empty makes its step a
/// silent no-op (a reward panel that never opens, a comment feed that never scrolls).
/// </summary>
public sealed class BattleWiringTests
{
    // Scratch fields the layout has no use for, the roulette's handle (set while it runs) and the popup's
    // backdrop, which this popup leaves without a close on tap.
    private static readonly HashSet<string> MayBeEmpty = ["tempRect", "randomThemeCorou", "backgroundBtn"];

    public static TheoryData<string> Screens => ["result", "scoring", "versus", "draw", "hint"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_reference_of_a_built_battle_screen_is_set(string screen)
    {
        using var g = new BattleGame();
        var ui = g.Ui;
        Action spawn = screen switch
        {
            "result" => () => ui.SpawnPKCompletedScreen(true),
            "scoring" => () => ui.SpawnScoringScreen(0),
            "versus" => ui.SpawnPKScreen,
            "draw" => ui.SpawnRandomThemeScreen,
            _ => () => ui.SpawnHintPopup(1),
        };
        spawn();
        g.Frames(3);
        object root = screen switch
        {
            "result" => ui.pkCompletedScr!,
            "scoring" => ui.scoringScr!,
            "versus" => ui.pkScr!,
            "draw" => ui.randThemeScr!,
            _ => ui.hintPop!,
        };
        var parts = new List<object> { root };
        if (root is ScoringScreen s) parts.AddRange([s.battleInfo!, s.comments!, .. s.comments!.items]);
        if (root is PKCompletedScreen r) parts.Add(r.rewardKey!);

        var empty = parts.SelectMany(part => part.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string) && f.FieldType != typeof(Sprite))
                .Where(f => !MayBeEmpty.Contains(f.Name))
                .Where(f => f.GetValue(part) is null or Array { Length: 0 })
                .Select(f => part.GetType().Name + "." + f.Name))
            .ToList();
        Assert.Empty(empty);
    }
}
