/*
 * Fills one comment row: Show writes the text, hands the sprites to the reaction icons, draws a
 * random reaction count and activates the object.
 */
namespace CoreUI;

using System.Globalization;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One audience comment: the text, its reaction badges and how many reacted.</summary>
public sealed class CommentItem : Component
{
    public const int MinReacts = 200, MaxReacts = 600;

    public TextLabel? commentTxt;
    public ReactIcon[] icons = [];
    public TextLabel? reactTxt;
    public int reactCount;

    public void Show(string value, IReadOnlyList<Sprite?> sprites)
    {
        if (commentTxt is not null) commentTxt.Text = value;
        // Pairs icons and sprites by index up to the shorter list; with three icons and two
        // sprites the third icon is left as it was.
        for (var i = 0; i < icons.Length && i < sprites.Count; i++) icons[i].Show(sprites[i]);
        reactCount = Host.Random.Range(MinReacts, MaxReacts + 1);
        if (reactTxt is not null) reactTxt.Text = reactCount.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
    }
}
