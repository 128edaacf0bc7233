/*
 * Lets the player mix a free hair colour and keeps the hue and saturation field, value slider, hex
 * text, preview and doll in step. Create builds the open button and the panel as two separate
 * trees, links the parts that exist only after building, then calls Wire. Player changes pass
 * through Apply or SetHex, which update the controls silently and then give the colour to
 * UIManager for the half named by _upper. Edit works the other way: it reads that half's colour
 * through CurrentColour and loads it into the controls without touching the doll.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll;

/// <summary>
/// The exact hair colour: a button after the hair-colour swatches opens a panel over the grid with a hue
/// and saturation square, a value slider and a #RRGGBB field, for the upper or the lower hair. Every change
/// shows on the doll at once; "Swatch" gives the half its catalogue swatch back.
/// </summary>
public sealed class HairColorPicker : Component
{
    public const string OpenCaption = "Exact colour";
    public const string Title = "Hair colour";
    public const string UpperCaption = "Upper";
    public const string LowerCaption = "Lower";
    public const string SwatchCaption = "Swatch";
    public const string DoneCaption = "Done";
    public const string BadHexToast = "Type a colour as #RRGGBB";
    public const float ToastSeconds = 1.5f;

    /// <summary>
    /// The strip is one pixel wide, and its 64 rows step the value down from 1 at row 0 to 0 at row
    /// 63.
    /// </summary>
    public const int ValueTextureHeight = 64;

    /// <summary>Height of the footer after the swatches that holds the open button.</summary>
    public const float FooterHeight = 120f;

    private static readonly Vector2 PillSize = new(300, 104);
    private static readonly Vector2 HalfSize = new(250, 96);
    /// <summary>The panel rises this much above the editor's lower panel, so the bottom banner never covers its lowest button.</summary>
    public const float BannerClearance = 150f;

    /// <summary>
    /// Also the slider's height and part of its x position: 60 + 420 + 40 puts its left edge at
    /// 520.
    /// </summary>
    private const float FieldSide = 420f;
    private const float SliderWidth = 84f;
    private const float Margin = 60f;

    /// <summary>
    /// openBtn lives in the grid and the other four in the panel, so the two groups are shown and
    /// hidden independently.
    /// </summary>
    public Button? openBtn, upperBtn, lowerBtn, swatchBtn, doneBtn;
    public GameObject? panel;
    public HueSaturationField? field;
    public Slider? valueSlider;
    public TextInput? hexInput;
    public Image? preview, upperOn, lowerOn;

    /// <summary>
    /// Kept after Create because PaintValueStrip rewrites its pixels for each new colour.
    /// </summary>
    private Texture2D? _valueTexture;
    /// <summary>
    /// Whether the hex field had focus at the last Update, which lets Update notice the frame in
    /// which focus arrives.
    /// </summary>
    private bool _typing;
    /// <summary>
    /// The colour the field and slider share, held as hue, saturation and value rather than RGB:
    /// black has no hue of its own, so dragging the value to 0 and back up would otherwise lose the
    /// chosen hue.
    /// </summary>
    private HsvColor _hsv = new(0f, 0f, 1f);
    /// <summary>
    /// Not reset by Close, so the panel reopens on the half edited last.
    /// </summary>
    private bool _upper = true;

    /// <summary>Which half the panel edits.</summary>
    public bool EditsUpper => _upper;

    public bool IsOpen => panel is { ActiveSelf: true };

    /// <summary>The open button goes into <paramref name="gridContent"/> under the last row; the panel over <paramref name="screenRoot"/>.</summary>
    public static HairColorPicker Create(GameObject screenRoot, GameObject gridContent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(screenRoot.Host);
        var picker = new HairColorPicker();
        // Created before the tree because the slider's sprite wraps it. Its pixels are painted
        // when a colour is first shown.
        picker._valueTexture = new Texture2D(1, ValueTextureHeight, null, "hair-value");
        var panelImage = theme.Picture(sprites.Get(SpriteNames.EditorPanel), takesTaps: true);
        panelImage.Type = ImageType.Sliced;
        var handle = theme.Shape(theme.Palette.Outline, theme.Radius.Pill(28), takesTaps: false);

        // Starts hidden; ShowFor reveals it on the hair-colour tab.
        new UiNode("exactColorBtn")
        {
            Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (PillSize.X + 80, PillSize.Y), Position = (0, 40),
            Active = false,
            Image = theme.Pill(theme.Secondary, PillSize), Button = picker.openBtn = theme.HoverButton(),
            Children = { theme.Caption(OpenCaption, theme.Secondary, PillSize) },
        }.Build(gridContent);

        var root = new UiNode("hairColorPicker")
        {
            Anchor = Anchors.StretchBottom, Pivot = Pivots.Bottom, Size = (0, 794), Image = panelImage, Active = false,
            Out = go => picker.panel = go,
            Children =
            {
                new UiNode("title") { Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = (520, 110), Position = (Margin, -40),
                    Label = theme.Text(Title, theme.Type.Heading, theme.Palette.Title, alignment: Alignment.MiddleLeft) },
                Pill("doneBtn", DoneCaption, theme.Primary, Anchors.TopRight, Pivots.TopRight, new Vector2(-Margin, -40), PillSize, b => picker.doneBtn = b).Add<EscapeTarget>(),
                Half("upperBtn", UpperCaption, new Vector2(Margin, -170), b => picker.upperBtn = b, i => picker.upperOn = i),
                Half("lowerBtn", LowerCaption, new Vector2(Margin + HalfSize.X + 30, -170), b => picker.lowerBtn = b, i => picker.lowerOn = i),
                new UiNode("field")
                {
                    Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = (FieldSide, FieldSide), Position = (Margin, -300),
                    Image = theme.Picture(new Sprite(HueSaturationField.CreateTexture(), name: "hue-saturation"), takesTaps: true),
                    Children =
                    {
                        new UiNode("marker") { Size = (48, 48), Image = theme.Shape(theme.Palette.Outline, 24f),
                            Children = { new UiNode("dot") { Size = (30, 30), Image = theme.Shape(theme.Palette.Raspberry, 15f) } } },
                    },
                }.Add(picker.field = new HueSaturationField()),
                new UiNode("valueSlider")
                {
                    Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = (SliderWidth, FieldSide), Position = (Margin + FieldSide + 40, -300),
                    Image = theme.Picture(new Sprite(picker._valueTexture, name: "hair-value"), takesTaps: true),
                    Children = { new UiNode("handle") { Size = (SliderWidth + 24, 28), Image = handle } },
                }.Add(picker.valueSlider = new Slider { Vertical = true }),
                new UiNode("preview")
                {
                    Anchor = Anchors.TopRight, Pivot = Pivots.Top, Size = (190, 190), Position = (-Margin - 180, -300),
                    Image = theme.Shape(theme.Palette.Outline, 95f),
                    Children = { new UiNode("colour") { Size = (166, 166), Image = picker.preview = theme.Shape(Color.White, 83f) } },
                },
                new UiNode("hexInput")
                {
                    Anchor = Anchors.TopRight, Pivot = Pivots.Top, Size = (360, 104), Position = (-Margin - 180, -520),
                    Image = theme.Shape(theme.Palette.Outline, theme.Radius.Pill(104), takesTaps: true),
                    Children =
                    {
                        new UiNode("text") { Anchor = Anchors.Stretch, Size = (-40, 0),
                            Label = theme.Text("", theme.Type.Caption, theme.Palette.Caption) },
                    },
                }.Add(picker.hexInput = new TextInput { CharacterLimit = 7 }),
                Pill("swatchBtn", SwatchCaption, theme.Secondary, Anchors.TopRight, Pivots.Top, new Vector2(-Margin - 180, -650), new Vector2(360, 104), b => picker.swatchBtn = b),
            },
        }.Add(picker).Build(screenRoot);

        // These links need built objects, so they follow Build. First throws when no child has the
        // given name, and Children[0] relies on child order, so renaming or reordering the nodes
        // above has to be matched here.
        picker.field.Marker = root.Children.First(c => c.Name == "field").Children[0].RectTransform;
        var slider = root.Children.First(c => c.Name == "valueSlider");
        picker.valueSlider.HandleRect = slider.Children[0].RectTransform;
        var hex = root.Children.First(c => c.Name == "hexInput");
        picker.hexInput.TextComponent = hex.Children[0].GetComponent<TextLabel>();
        // Filters one character at a time: 'f' becomes 'F', '#' passes and a character such as 'g'
        // is answered with '\0'. Whether the whole text is a colour is decided later, in SetHex.
        picker.hexInput.OnValidateInput = (_, _, c) => c == '#' || char.IsAsciiHexDigit(c) ? char.ToUpperInvariant(c) : '\0';
        // Comes last because Wire silently skips a control that is still null.
        picker.Wire();
        return picker;
    }

    private static UiNode Pill(string name, string caption, ButtonStyle style, Anchor anchor, Vector2 pivot, Vector2 position, Vector2 size, Action<Button> keep)
    {
        var theme = UiTheme.Current;
        var button = theme.HoverButton();
        // Runs at once, while the tree is being constructed, so the picker's field is filled
        // before Wire reads it.
        keep(button);
        return new UiNode(name)
        {
            Anchor = anchor, Pivot = pivot, Size = (size.X, size.Y), Position = (position.X, position.Y),
            Image = theme.Pill(style, size), Button = button,
            Children = { theme.Caption(caption, style, size) },
        };
    }

    private static UiNode Half(string name, string caption, Vector2 position, Action<Button> keep, Action<Image> keepOn)
    {
        var theme = UiTheme.Current;
        var button = theme.HoverButton();
        keep(button);
        // The highlight is an image of its own between the outline and the label, so Edit can mark
        // the chosen half by switching just this object on or off.
        var on = theme.Shape(theme.Palette.Accent, theme.Radius.Pill(HalfSize.Y));
        keepOn(on);
        return new UiNode(name)
        {
            Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = (HalfSize.X, HalfSize.Y), Position = (position.X, position.Y),
            Image = theme.Shape(theme.Palette.Outline, theme.Radius.Pill(HalfSize.Y), takesTaps: true), Button = button,
            Children =
            {
                new UiNode("on") { Anchor = Anchors.Stretch, Image = on },
                new UiNode("label") { Anchor = Anchors.Stretch, Label = theme.Text(caption, HalfSize.Y * theme.Type.ButtonCaption, theme.Palette.Caption) },
            },
        };
    }

    private void Wire()
    {
        openBtn?.OnClick.AddListener(Open);
        doneBtn?.OnClick.AddListener(Close);
        upperBtn?.OnClick.AddListener(() => Edit(upper: true));
        lowerBtn?.OnClick.AddListener(() => Edit(upper: false));
        swatchBtn?.OnClick.AddListener(BackToSwatch);
        // The lambdas read _hsv when the event fires, so each control replaces its own components
        // and keeps the rest. With (0.5, 0.8, 0.6), moving the slider to 0.3 gives (0.5, 0.8,
        // 0.3).
        field?.OnValueChanged.AddListener(hs => Apply(_hsv with { H = hs.X, S = hs.Y }));
        valueSlider?.OnValueChanged.AddListener(v => Apply(_hsv with { V = v }));
        hexInput?.OnEndEdit.AddListener(OnHexEntered);
    }

    // A new edit of the hex field starts from a bare "#", so the player types the six digits straight away.
    protected override void Update()
    {
        var typing = hexInput is { IsFocused: true };
        // Acts just on the change from unfocused to focused; clearing the text on every focused
        // frame would wipe each digit as it is typed.
        if (typing && !_typing) hexInput!.SetTextWithoutNotify("#");
        _typing = typing;
    }

    // The control a key opened or closed the panel with is covered or hidden then: without this the ring
    // would restart at the screen's first control, the back button.
    private void MoveRingTo(Selectable? target)
    {
        if (target is not null) KeyboardFocus.Of(Host).FocusSoon(target);
    }

    /// <summary>Shows the open button while <paramref name="categoryName"/> is the hair-colour tab; any other tab closes the panel.</summary>
    public void ShowFor(string? categoryName)
    {
        // A null category counts as another tab, so it hides the button and closes the panel.
        var hairColour = categoryName == CONFIG.TAB_HAIR_COLOR;
        openBtn?.GameObject.SetActive(hairColour);
        if (!hairColour) Close();
    }

    public void Open()
    {
        if (panel is null) return;
        // The height follows the editor's lower panel: a bottomHei of 644 gives 644 + 150 = 794.
        // Without an editor screen the panel keeps the height it already has.
        if (UIManager.Instance?.gameScr is { } editor && panel.RectTransform is { } rt) rt.SizeDelta = new Vector2(0, editor.bottomHei + BannerClearance);
        panel.SetActive(true);
        panel.SetAsLastSibling();
        // Loads the colour again, since another swatch may have been chosen while the panel was
        // closed.
        Edit(_upper);
        MoveRingTo(_upper ? upperBtn : lowerBtn);
    }

    public void Close()
    {
        hexInput?.Deactivate();
        // Read before the panel is hidden, because IsOpen looks at that same flag. ShowFor calls
        // Close for other tabs even when the panel is already closed, and the focus ring must not
        // move then.
        var wasOpen = IsOpen;
        panel?.SetActive(false);
        // ShowFor may just have hidden the open button, in which case it cannot take the ring.
        if (wasOpen && openBtn is { GameObject.ActiveSelf: true }) MoveRingTo(openBtn);
    }

    /// <summary>Turns the controls to the half's colour: its exact colour, else its swatch's.</summary>
    public void Edit(bool upper)
    {
        _upper = upper;
        upperOn?.GameObject.SetActive(upper);
        lowerOn?.GameObject.SetActive(!upper);
        // The colour is passed along with its HSV form, so the preview and hex text show it
        // unchanged by the conversion. Nothing is sent to UIManager, so merely looking at a half
        // does not give it an exact colour.
        var colour = CurrentColour(upper);
        Show(HsvColor.FromColor(colour), colour);
    }

    /// <summary>Puts a #RRGGBB colour on the half being edited; false (and nothing changes) when the text is no such colour.</summary>
    public bool SetHex(string text)
    {
        if (!ExactHairColor.TryParseHex(text, out var colour)) return false;
        Show(HsvColor.FromColor(colour), colour);
        // The parsed colour itself is stored, not one converted to HSV and back, so the typed
        // digits survive.
        UIManager.Instance?.SetExactHairColor(_upper, colour);
        return true;
    }

    private void OnHexEntered(string text)
    {
        if (SetHex(text)) return;
        Log.Info($"hair colour: '{text}' is no #RRGGBB colour");
        UIManager.Instance?.ShowNotification(BadHexToast, ToastSeconds);
        // Replaces the rejected text and puts the controls back to the colour the half still has.
        var colour = CurrentColour(_upper);
        Show(HsvColor.FromColor(colour), colour);
    }

    private void BackToSwatch()
    {
        // Null removes the exact colour. This has to precede Edit, because CurrentColour prefers
        // an exact colour to the swatch.
        UIManager.Instance?.SetExactHairColor(_upper, null);
        Edit(_upper);
    }

    private void Apply(HsvColor hsv)
    {
        // Refreshes the other controls first; their silent setters keep this from calling Apply
        // again.
        Show(hsv);
        UIManager.Instance?.SetExactHairColor(_upper, hsv.ToColor());
    }

    // Sets every control to hsv without raising their change events; exact, when given, is the colour itself.
    private void Show(HsvColor hsv, Color? exact = null)
    {
        _hsv = hsv;
        var colour = exact ?? hsv.ToColor();
        field?.SetValueWithoutNotify(new Vector2(hsv.H, hsv.S));
        valueSlider?.SetValueWithoutNotify(hsv.V);
        if (preview is not null) preview.Color = colour;
        // Skipped while the player is typing, so the text is not replaced under the cursor.
        if (hexInput is not null && !hexInput.IsFocused) hexInput.SetTextWithoutNotify("#" + ExactHairColor.Hex(colour));
        PaintValueStrip(hsv);
    }

    private void PaintValueStrip(HsvColor hsv)
    {
        if (_valueTexture is not { } t) return;
        var px = t.Pixels;
        for (var row = 0; row < ValueTextureHeight; row++)
        {
            // Row 0 gives 1, row 21 gives 1 - 21/63 = 0.67 and row 63 gives 0. The float divisor
            // matters: integer division would leave every row but the last at full value.
            var c = (hsv with { V = 1f - row / (ValueTextureHeight - 1f) }).ToColor();
            // Four bytes per pixel and one pixel per row, so row 21 starts at byte 84.
            var i = row * 4;
            px[i] = HueSaturationField.ToByte(c.R);
            px[i + 1] = HueSaturationField.ToByte(c.G);
            px[i + 2] = HueSaturationField.ToByte(c.B);
            px[i + 3] = 255;
        }
        // The bytes were changed in place, so the texture has to be told about it.
        t.MarkChanged();
    }

    private static Color CurrentColour(bool upper)
    {
        var ui = UIManager.Instance;
        // An exact colour wins over the worn swatch; white is the last resort.
        if (ui?.GetExactHairColor(upper) is { } exact) return exact;
        var worn = ui?.player?.GetItemUse(CONFIG.TAB_HAIR_COLOR) ?? [];
        // The worn array holds the upper half's item at 0 and the lower half's at 1. A short array
        // or an empty slot falls through to white.
        var index = upper ? 0 : 1;
        if (index < worn.Length && worn[index] is { } item)
        {
            // A swatch whose colour text cannot be parsed is shown as white; other exceptions
            // still reach the caller.
            try { return item.GetColorMain(); }
            catch (FormatException) { }
        }
        return Color.White;
    }
}
