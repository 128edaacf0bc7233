namespace CoreUI;

using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A battle portrait: the picture in its frame, the name, and a question mark while the opponent is unknown.</summary>
public sealed class PKAvatarItem : Component
{
    public const string Unknown = "?";

    public Image? myImg;
    public TextLabel? nameTxt;
    public GameObject? questionGO;

    /// <summary>
    /// A portrait of <paramref name="size"/> with a question mark (<paramref name="withQuestion"/>) and its
    /// name plate, built by <paramref name="plate"/> so the screen can keep the plate's transform.
    /// </summary>
    public static UiNode Node(string name, float size, string frame, bool withQuestion, UiNode plate, UiSprites sprites, Action<PKAvatarItem> built)
    {
        var theme = UiTheme.Current;
        var item = new PKAvatarItem();
        built(item);
        var node = new UiNode(name)
        {
            Size = (size, size),
            Children =
            {
                new UiNode("glow") { Size = (size * 1.3f, size * 1.3f), Image = theme.Picture(sprites.Get(SpriteNames.BattleGlow), preserveAspect: true) },
                new UiNode("disc") { Size = (size * 0.86f, size * 0.86f), Image = theme.Shape(theme.Palette.DialogPanel, size * 0.43f) },
                new UiNode("myImg") { Size = (size * 0.78f, size * 0.78f), Image = item.myImg = theme.PictureOr(null, theme.Palette.Card, preserveAspect: true) },
                new UiNode("frame") { Anchor = Anchors.Stretch, Image = theme.Picture(sprites.Get(frame), preserveAspect: true) },
                plate,
            },
        }.Add(item);
        if (withQuestion)
            node.Children.Insert(3, new UiNode("questionGO")
            {
                Size = (size * 0.6f, size * 0.6f), Active = false,
                Image = theme.PictureOr(sprites.Get(SpriteNames.BattleQuestion), theme.Palette.AccentSoft, preserveAspect: true),
                Out = go => item.questionGO = go,
            });
        return node;
    }

    /// <summary>The name text a plate holds; the portrait shows names through it.</summary>
    public TextLabel NameLabel(float size)
    {
        var theme = UiTheme.Current;
        return nameTxt = theme.Outlined(theme.Text("", size, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry);
    }

    public void Init()
    {
        if (myImg is not null)
        {
            myImg.Sprite = null;
            myImg.GameObject.SetActive(false);
        }
        if (nameTxt is not null) nameTxt.Text = "";
        questionGO?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void ShowName(string name)
    {
        if (nameTxt is null) return;
        nameTxt.Text = name;
        nameTxt.Color = Color.White;
    }

    public void SetAvatar(Sprite? sp2)
    {
        questionGO?.SetActive(false);
        if (myImg is null) return;
        myImg.Sprite = sp2;
        myImg.GameObject.SetActive(true);
    }

    public void ShowQuestionUI()
    {
        myImg?.GameObject.SetActive(false);
        questionGO?.SetActive(true);
        if (nameTxt is not null) nameTxt.Text = Unknown;
    }
}
