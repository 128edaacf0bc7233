/*
 * Shows the first of an advert's pictures and registers the objects that stand for it. OnUpdate
 * sets the sprite, sizes it through FitInBox and moves it to a fixed position; Register then
 * reports the image areas to the advert. Both log their errors instead of passing them on.
 */
namespace VelmoraSDK;

using System.Globalization;
using System.Numerics;
using CoreUI;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public sealed class ImageOne_DisplayField : NativeAdDisplayField
{
    public static readonly Vector2 ImagePosition = new(0, 120);

    /// <summary>The room the picture has on the full-screen card, between the icon row and the body text.</summary>
    public static readonly Vector2 ImageBox = new(900, 500);

    public Image? image;
    public List<GameObject> gameObjects = new();

    public override void OnUpdate(INativeAd nativeAd)
    {
        try
        {
            image ??= GameObject.GetComponent<Image>();
            var textures = nativeAd.GetImageTextures();
            // With no picture, or a null first one, the image keeps its present sprite and size.
            if (textures.Count == 0)
            {
                VM_Utils.Log("ImageOne_DisplayField: No image textures available", LogType.Warning);
                return;
            }
            if (textures[0] is not { } first)
            {
                VM_Utils.Log("ImageOne_DisplayField: First texture is null", LogType.Warning);
                return;
            }
            if (image is not null)
            {
                image.Sprite = first;
                if (image.GameObject.RectTransform is { } rect)
                {
                    rect.SizeDelta = FitInBox(new Vector2(first.Width, first.Height));
                    rect.AnchoredPosition = ImagePosition;
                }
            }
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "ImageOne_DisplayField: Updated with {0}x{1}", first.Width, first.Height));
        }
        catch (Exception e)
        {
            VM_Utils.Log("ImageOne_DisplayField: OnUpdate error - " + e.Message, LogType.Error);
        }
    }

    /// <summary>The picture's size scaled, keeping its shape, to fill <see cref="ImageBox"/> without overhanging the card.</summary>
    public static Vector2 FitInBox(Vector2 picture)
    {
        // A side of zero or less has no usable proportions and would upset the division below, so
        // the whole box is used.
        if (picture.X <= 0 || picture.Y <= 0) return ImageBox;
        // The smaller ratio keeps both sides inside the box: 1200 x 600 gives 0.75 and 0.83, so
        // the result is 900 x 450. Small pictures grow: 200 x 250 gives 4.5 and 2, so 400 x 500.
        var scale = MathF.Min(ImageBox.X / picture.X, ImageBox.Y / picture.Y);
        return picture * scale;
    }

    public override void Register(INativeAd nativeAd)
    {
        try
        {
            // Listed objects come first, then the image's object, then this one. OnUpdate may be
            // what fills in image, so the choice can depend on whether it ran before.
            var objects = gameObjects.Count > 0 ? gameObjects : image is not null ? [image.GameObject] : [GameObject];
            var registered = 0;
            foreach (var obj in objects)
                if (nativeAd.RegisterAssetObject(NativeAssetKind.Image, obj)) registered++;
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "ImageOne_DisplayField: Registered {0}/{1} images", registered, objects.Count));
            // One accepted object counts as success, even if others were refused.
            LogRegister(registered > 0);
        }
        catch (Exception e)
        {
            VM_Utils.Log("ImageOne_DisplayField: Register error - " + e.Message, LogType.Error);
        }
    }
}
