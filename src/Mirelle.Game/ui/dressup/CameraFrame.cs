/*
 * Builds a frame of four corner brackets and plays its fade-in. Node describes the tree and hands
 * each corner's rectangle to the component once the tree is built, and Effect then works on those
 * four, so it has nothing to show before that. It can be called again at any time to restart the
 * fade.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>The viewfinder over the doll in the background selection: four corner brackets that fade in.</summary>
public sealed class CameraFrame : Component
{
    public const float EffectTime = 0.66f;
    public const float CornerSize = 128f;

    public RectTransform? tl, tr, bl, br;

    public static UiNode Node(Vector2 size, Vector2 position, UiSprites sprites)
    {
        var frame = new CameraFrame();
        return new UiNode("camFrame")
        {
            Size = size, Position = position,
            Children =
            {
                Corner("tl", Anchors.TopLeft, Pivots.TopLeft, new Vector2(1, 1), sprites, go => frame.tl = go.RectTransform),
                Corner("tr", Anchors.TopRight, Pivots.TopRight, new Vector2(-1, 1), sprites, go => frame.tr = go.RectTransform),
                Corner("bl", Anchors.BottomLeft, Pivots.BottomLeft, new Vector2(1, -1), sprites, go => frame.bl = go.RectTransform),
                Corner("br", Anchors.BottomRight, Pivots.BottomRight, new Vector2(-1, -1), sprites, go => frame.br = go.RectTransform),
            },
        }.Add(frame);
    }

    // One bracket picture serves all four corners: the corner sits on its anchor, its picture mirrored about the middle.
    private static UiNode Corner(string name, Anchor anchor, Vector2 pivot, Vector2 mirror, UiSprites sprites, Action<GameObject> keep)
    {
        // The mirroring is applied to the child because the corner's pivot is on its outer edge:
        // scaling the top right corner itself by -1 in x would flip it out past the frame's right
        // side.
        var theme = UiTheme.Current;
        return new UiNode(name)
        {
            Anchor = anchor, Pivot = pivot, Size = (CornerSize, CornerSize), Out = keep,
            Children =
            {
                new UiNode("art")
                {
                    Anchor = Anchors.Stretch,
                    Image = theme.PictureOr(sprites.Get(SpriteNames.CameraCorner), theme.Palette.OnAccent),
                    Out = go => go.Transform.LocalScale = mirror,
                },
            },
        };
    }

    /// <summary>Each corner back at its anchor, invisible, then fading in.</summary>
    public void Effect()
    {
        foreach (var corner in new[] { tl, tr, bl, br })
        {
            // A corner that isn't built yet or has no picture is skipped, and the others still
            // fade.
            if (corner?.GameObject.GetComponentsInChildren<Image>().FirstOrDefault() is not { } image) continue;
            // Ends a fade still running from an earlier call, which would otherwise fight the new
            // one over the alpha.
            Host.Tweens.KillTarget(image);
            corner.AnchoredPosition = Vector2.Zero;
            image.Color = image.Color.WithAlpha(0);
            image.FadeTo(1f, EffectTime).SetEase(Ease.Linear);
        }
    }
}
