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
        if (_raster is null || _raster.Evicted || key != _rasterKey)
        {
            _raster = TextRasterizer.Get(key);
            _rasterKey = key;
        }
        else
        {
            _raster.LastUsed = Environment.TickCount64;
        }
        if (_raster.Fill is not { } fill) return;

        var quad = QuadRect(rect, _raster, fill, scale);
        var list = context.List;
        var effectColour = EffectColor.WithAlpha(Math.Clamp(EffectColor.A, 0f, 1f) * colour.A);
        if (Effect == TextEffect.Outline && _raster.Outline is { } outline)
            list.Quad(outline, Snap(context.RectToCanvas(quad)), effectColour);
        else if (Effect == TextEffect.Shadow)
            list.Quad(fill, Snap(context.RectToCanvas(new RectF(quad.X + EffectSize, quad.Y - EffectSize, quad.Width, quad.Height))), effectColour);
        list.Quad(fill, Snap(context.RectToCanvas(quad)), colour);
    }

    /// <summary>Where the texture goes in local units: the line block placed in the rect by the alignment.</summary>
    private RectF QuadRect(RectF rect, TextRaster raster, Texture2D texture, float scale)
    {
        var blockW = raster.BlockWidth / scale;
        var blockH = raster.BlockHeight / scale;
        var pad = raster.Padding / scale;
        var left = rect.X + (rect.Width - blockW) * Alignment.Horizontal();
        var top = rect.YMax - (rect.Height - blockH) * Alignment.FromTop();
        var w = texture.Width / scale;
        var h = texture.Height / scale;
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
