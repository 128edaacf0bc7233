namespace CoreUI;

using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll.Tool;

/// <summary>
/// One category tab of the editor: its icon, a highlight while it is the selected one, and a small lock
/// while the shuffle keeps its category (a right-click toggles it).
/// </summary>
public sealed class BodyTabItem : Component, IPointerSecondaryClickHandler
{
    public static readonly System.Numerics.Vector2 Size = new(150, 150);

    public const float LockSize = 56f;

    public Image? icon;
    public Button? myBtn;
    public GameObject? choosedBG;
    public GameObject? lockIcon;
    public CategoryData? myData;
    public int myIndex;

    private string _iconOf = "";

    public static BodyTabItem Create(GameObject parent, int index)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var tab = new BodyTabItem();
        new UiNode("Tab " + index)
        {
            Anchor = Anchors.Left, Pivot = Pivots.Left, Size = (Size.X, Size.Y),
            Image = theme.Picture(sprites.Get(SpriteNames.EditorTab), takesTaps: true),
            Button = tab.myBtn = new Button(),
            Children =
            {
                new UiNode("choosedBG") { Anchor = Anchors.Stretch, Image = theme.Picture(sprites.Get(SpriteNames.EditorTabOn)), Active = false, Out = go => tab.choosedBG = go },
                new UiNode("icon") { Size = (112, 112), Image = tab.icon = theme.Picture(null, preserveAspect: true) },
                new UiNode("lockIcon")
                {
                    Anchor = Anchors.TopRight, Size = (LockSize, LockSize), Position = (-6, -6),
                    Image = theme.Picture(sprites.Get(SpriteNames.BadgeLock), preserveAspect: true), Active = false, Out = go => tab.lockIcon = go,
                },
            },
        }.Add(tab).Build(parent);
        tab.myBtn.OnClick.AddListener(tab.OnClickMyButton);
        return tab;
    }

    /// <summary>Takes tab <paramref name="index"/>'s category; the tab shows once its icon has loaded.</summary>
    public void Init(int index, CategoryData data)
    {
        myIndex = index;
        myData = data;
        SetNormalUI();
        SetLocked(ShuffleLocks.IsLocked(DataCore.DataBaseManager.Instance, data.categoryName));
        // The strip is refilled on every visit; an icon already shown for this category needs no second decode.
        if (_iconOf == data.categoryName && icon?.Sprite is not null)
        {
            GameObject.SetActive(true);
            return;
        }
        var category = data.categoryName;
        UIManager.Instance?.LoadImageResources(icon, PicturePaths.TabIcon(category), () =>
        {
            _iconOf = category;
            GameObject.SetActive(true);
        });
    }

    public void SetChoosedUI() => choosedBG?.SetActive(true);

    public void SetNormalUI() => choosedBG?.SetActive(false);

    public void SetLocked(bool locked) => lockIcon?.SetActive(locked);

    public bool IsLocked => lockIcon is { ActiveSelf: true };

    public void OnPointerSecondaryClick(PointerEvent e)
    {
        if (myData is not null) UIManager.Instance?.gameScr?.ToggleShuffleLock(this);
    }

    public void OnClickMyButton()
    {
        if (myData is null) return;
        UIManager.Instance?.gameScr?.ShowFullBodyPartType(myIndex, myData);
    }
}
