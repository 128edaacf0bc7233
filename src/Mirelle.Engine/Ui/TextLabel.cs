namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>
/// Text in the bundled font, placed in its rect by <see cref="Alignment"/>, optionally wrapped to the rect's
/// width and shrunk until it fits. Rasterised at the canvas-pixel size it is drawn at, in white, and tinted.
/// </summary>
public sealed class TextLabel : Graphic, ITextSource
{
    public const float DefaultFontSize = 36f;
    public const float DefaultMinFontSize = 12f;

    private string _text = "";
    private TextRaster? _raster;
    private TextKey _rasterKey;
    private (string Text, float Size, float Min, Vector2 Box, FontWeight Weight, bool Wrap, float Spacing) _fitInput;
    private float _fitSize = -1f;
    private int _settlingSize = -1;
    private double _settlingSince;

    /// <summary>How long a new size must hold before the text is drawn again at it.</summary>
    private const double SettleSeconds = 0.3;

    /// <summary>How far a held raster may be scaled (either way) before the text is drawn again.</summary>
    private const float MaxHeldScaling = 1.25f;

    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = DefaultFontSize;

    public FontWeight Weight { get; set; } = FontWeight.Regular;
    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>Breaks lines at the rect's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = DefaultMinFontSize;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public TextEffect Effect { get; set; }
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Outline width, or shadow offset, in canvas units.</summary>
    public float EffectSize { get; set; } = 3f;

    /// <summary>The font size used after shrinking to fit.</summary>
    public float ResolvedFontSize
    {
        get
        {
            if (!ShrinkToFit || RectTransform is not { } rt || string.IsNullOrEmpty(_text) || FontSize <= 0f) return FontSize;
            var input = (_text, FontSize, MinFontSize, rt.Size, Weight, Wrap, LineSpacing);
            if (_fitSize < 0f || input != _fitInput)
            {
                _fitInput = input;
                _fitSize = TextMeasure.FitFontSize(_text, FontSize, MinFontSize, rt.Size, Weight, Wrap, LineSpacing);
            }
            return _fitSize;
        }
    }

    /// <summary>The size the text takes at its resolved font size, canvas units.</summary>
    public Vector2 PreferredSize =>
        TextMeasure.Measure(_text, ResolvedFontSize, Weight, Wrap && RectTransform is { } rt ? rt.Size.X : 0f, LineSpacing);

    protected override void Draw(DrawContext context, RectF rect, Color colour)
    {
        if (_text.Length == 0) return;
        var scale = PixelScale(context);
        if (scale <= 0f) return;
        var pixelSize = (int)MathF.Round(ResolvedFontSize * scale);
        if (pixelSize < 1) return;

        var outlinePixels = Effect == TextEffect.Outline ? Math.Max(1, (int)MathF.Round(EffectSize * scale)) : 0;
        var key = new TextKey(_text, pixelSize, Weight, Wrap ? Math.Max(1, (int)MathF.Floor(rect.Width * scale)) : 0,
            (int)MathF.Round(Alignment.Horizontal() * 2f), outlinePixels, (int)MathF.Round(LineSpacing * 1000f));
        var raster = Raster(key);
        if (!raster.HasInk) return;

        // A raster held through a size change is drawn at its own size times the change.
        var rasterScale = scale * _rasterKey.PixelSize / pixelSize;
        var quad = QuadRect(rect, raster, rasterScale);
        var list = context.List;
        var effectColour = EffectColor.WithAlpha(Math.Clamp(EffectColor.A, 0f, 1f) * colour.A);
        var at = Snap(context.RectToCanvas(quad));
        if (Effect == TextEffect.Outline && raster.Outline.Length > 0)
        {
            // Opaque, the glyph outlines lay over each other as one outline would; see-through, they would
            // darken where they overlap, so the outline is drawn in one piece.
            if (effectColour.A >= OpaqueAlpha) Pieces(list, raster, raster.Outline, at, effectColour);
            else Piece(list, raster, TextRasterizer.WholeOutline(raster, _rasterKey), at, effectColour);
        }
        else if (Effect == TextEffect.Shadow)
            Pieces(list, raster, raster.Fill, Snap(context.RectToCanvas(new RectF(quad.X + EffectSize, quad.Y - EffectSize, quad.Width, quad.Height))), effectColour);
        Pieces(list, raster, raster.Fill, at, colour);
    }

    // Above this a tint's alpha is 255 once in eight bits.
    private const float OpaqueAlpha = 254.5f / 255f;

    private static void Pieces(DrawList list, TextRaster raster, TextGlyph[] pieces, Matrix3x2 at, Color colour)
    {
        foreach (var piece in pieces) Piece(list, raster, piece, at, colour);
    }

    /// <summary>Draws one piece where it sits in the raster that <paramref name="at"/> maps from the unit square.</summary>
    private static void Piece(DrawList list, TextRaster raster, in TextGlyph piece, Matrix3x2 at, Color colour)
    {
        float w = raster.Width, h = raster.Height;
        var local = new Matrix3x2(piece.Source.Width / w, 0, 0, piece.Source.Height / h, piece.X / w, piece.Y / h);
        list.Quad(piece.Page, local * at, colour, piece.Source);
    }

    /// <summary>
    /// The raster to draw for <paramref name="key"/>. While only the size changes (a pulse, a pop-in) the held
    /// raster is scaled instead of drawing the text again every frame; the exact size is drawn once the size
    /// has held still for <see cref="SettleSeconds"/>, or at once when it is cached or too far from the held one.
    /// </summary>
    private TextRaster Raster(in TextKey key)
    {
        var now = Host?.Time.RealTime ?? 0;
        if (_raster is { Evicted: false } held && held.Generation == TextRasterizer.Generation)
        {
            if (key == _rasterKey)
            {
                _settlingSize = -1;
                held.LastUsed = Environment.TickCount64;
                return held;
            }
            if (TextRasterizer.TryGetCached(key, out var cached)) return Hold(key, cached);
            if (SameTextOtherSize(key, _rasterKey) && WithinScaling(key.PixelSize, _rasterKey.PixelSize))
            {
                if (key.PixelSize != _settlingSize)
                {
                    _settlingSize = key.PixelSize;
                    _settlingSince = now;
                }
                if (now - _settlingSince < SettleSeconds)
                {
                    held.LastUsed = Environment.TickCount64;
                    return held;
                }
            }
        }
        return Hold(key, TextRasterizer.Get(key));
    }

    private TextRaster Hold(in TextKey key, TextRaster raster)
    {
        _raster = raster;
        _rasterKey = key;
        _settlingSize = -1;
        return raster;
    }

    private static bool SameTextOtherSize(in TextKey a, in TextKey b) =>
        a.Text == b.Text && a.Weight == b.Weight && a.LineAlign == b.LineAlign && a.LineSpacingPermille == b.LineSpacingPermille
        && (a.OutlinePixels > 0) == (b.OutlinePixels > 0) && (a.WrapPixels > 0) == (b.WrapPixels > 0);

    private static bool WithinScaling(int size, int heldSize) =>
        size <= heldSize * MaxHeldScaling && size * MaxHeldScaling >= heldSize;

    /// <summary>Where the texture goes in local units: the line block placed in the rect by the alignment.</summary>
    private RectF QuadRect(RectF rect, TextRaster raster, float scale)
    {
        var blockW = raster.BlockWidth / scale;
        var blockH = raster.BlockHeight / scale;
        var pad = raster.Padding / scale;
        var left = rect.X + (rect.Width - blockW) * Alignment.Horizontal();
        var top = rect.YMax - (rect.Height - blockH) * Alignment.FromTop();
        var w = raster.Width / scale;
        var h = raster.Height / scale;
        return new RectF(left - pad, top + pad - h, w, h);
    }

    /// <summary>Puts an unrotated text quad on whole pixels so its texels map one to one and stay crisp.</summary>
    private static Matrix3x2 Snap(Matrix3x2 m)
    {
        if (m.M12 != 0f || m.M21 != 0f) return m;
        m.M31 = MathF.Round(m.M31);
        m.M32 = MathF.Round(m.M32);
        return m;
    }

    public override string ToString() => $"TextLabel \"{_text}\" on {GameObject?.Path}";
}
