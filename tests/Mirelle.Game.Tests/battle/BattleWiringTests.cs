namespace Mirelle.Game.Tests.battle;

using System.Reflection;
using CoreUI;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The battle's screens find every part they animate once built: a reference left empty makes its step a
/// silent no-op (a reward panel that never opens, a comment feed that never scrolls).
/// </summary>
public sealed class BattleWiringTests
{
    // Scratch fields the layout has no use for, the roulette's handle (set while it runs), the popup's
    // backdrop, which this popup leaves without a close on tap, and the "?" marker only the draw's opponent has.
    private static readonly HashSet<string> MayBeEmpty = ["tempRect", "randomThemeCorou", "backgroundBtn", "questionGO"];

    // Shared widgets with tests of their own.
    private static readonly HashSet<string> Shared = ["HeartUIController", "MoneyUIController", "RewardEffectController", "RewardEffectItem", "EscapeTarget"];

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
        // The screen and every battle part built inside it.
        var parts = ((Component)root).GameObject.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(c => c.GetType().Namespace == "CoreUI" && c.GetType().Assembly == typeof(ScoringScreen).Assembly
                        && !Shared.Contains(c.GetType().Name))
            .Cast<object>().ToList();
        Assert.Contains(root, parts);

        var empty = parts.SelectMany(part => part.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string) && f.FieldType != typeof(Sprite))
                .Where(f => !MayBeEmpty.Contains(f.Name))
                .Where(f => f.GetValue(part) is null or Array { Length: 0 })
                .Select(f => part.GetType().Name + "." + f.Name))
            .ToList();
        Assert.Empty(empty);
    }
}
