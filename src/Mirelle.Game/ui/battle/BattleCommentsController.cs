/*
 * Gives each row a random comment and picture list, then moves the whole column from y -460 to
 * 5300 at constant speed: 5760 units in 30 s, or 192 a second.
 */
namespace CoreUI;

using DataCore;
using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>The audience's feed under the judging: a column of comment rows scrolling slowly upward.</summary>
public sealed class BattleCommentsController : Component
{
    public const float ScrollTime = 30f;
    public static readonly Vector2 LayoutStart = new(0, -460), LayoutEnd = new(0, 5300);

    public RectTransform? layout;
    public CommentItem[] items = [];
    public List<Sprite?> lstSp = new();

    public string[] comments =
    [
        "You are gorgeous!",
        "Absolute angel on earth",
        "You look perfect without\nany makeup",
        "You are so radiant",
        "Teach me how to be like you",
    ];

    public void Show()
    {
        RandomComments();
        if (layout is null) return;
        // Without this, a second Show would leave two tweens moving the same column.
        Host.Tweens.KillTarget(layout);
        layout.AnchoredPosition = LayoutStart;
        layout.GameObject.SetActive(true);
        layout.AnchorMoveTo(LayoutEnd, ScrollTime).SetEase(Ease.Linear);
    }

    public void RandomComments()
    {
        if (comments.Length == 0) return;
        foreach (var item in items)
        {
            // Drawn anew for each row, so a comment can appear more than once.
            var comment = comments[Host.Random.Range(0, comments.Length)];
            // Reorders the shared list in place, so each row is handed a fresh order.
            Extensions.Shuffle(lstSp);
            item.Show(comment, lstSp);
        }
    }
}
