/*
 * Plays the key reward as a chain of tweens that ends in the caller's callback. SetDefault parks
 * the counter at Outside and shrinks the big key to nothing. ShowEffect slides the counter in
 * while the key pops and wiggles, then hands over to Moving, which flies the key to fakeRect,
 * refreshes the count, bounces that target and slides the counter out.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>The key a won battle pays: a big key pops up, wiggles and flies into the key counter, which then counts it.</summary>
public sealed class RewardKeyController : Component
{
    public const string ShowMrecKey = "show_mrec_admob";
    public static readonly Vector2 Outside = new(140, -165), Inside = new(-105, -165);

    public RectTransform? tempRect;
    public RectTransform? keyRect;
    public Image? keyEff;
    /// <summary>
    /// Target of the flight, and the part that bounces once the key has landed.
    /// </summary>
    public RectTransform? fakeRect;
    public TextLabel? keyTxt;

    public void SetDefault()
    {
        ShowKeys();
        if (keyEff is not null) keyEff.Transform.LocalScale = Vector2.Zero;
        if (keyRect is not null) { Host.Tweens.KillTarget(keyRect); keyRect.AnchoredPosition = Outside; }
        GameObject.SetActive(true);
    }

    public void ShowKeys()
    {
        if (keyTxt is not null) keyTxt.Text = (DataBaseManager.Instance?.GetFurnitureKeys() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowEffect(Action? completedAct)
    {
        // With no picture to animate, the count is still refreshed and the callback still runs, at
        // once.
        if (keyEff is not { } eff || eff.GameObject.RectTransform is not { } rect)
        {
            ShowKeys();
            completedAct?.Invoke();
            return;
        }
        Host.Tweens.KillTarget(rect);
        Host.Tweens.KillTarget(eff);
        // With the flag set and a height of 1920 the key pops up at 1920 * 0.5 - 456 = 504,
        // otherwise at 60.
        var height = VM_Data.GetBoolData(ShowMrecKey) ? (UIManager.Instance?.UI_Height ?? 1920) * 0.5f - 456 : 60;
        rect.AnchoredPosition = new Vector2(0, height);
        rect.LocalScale = Vector2.Zero;
        rect.LocalRotation = 0;
        eff.Color = Color.White.WithAlpha(0);
        eff.GameObject.SetActive(true);
        keyRect?.AnchorMoveTo(Inside, 0.5f);
        rect.ScaleTo(2.35f, 0.5f).OnComplete(() => rect.ScaleTo(2f, 0.3f));
        eff.FadeTo(1f, 0.5f);
        // The delay waits out the 0.5 s pop. The wiggle then takes 0.33 s, so Moving starts at
        // about 0.83 s, just after the settle to scale 2 ends at 0.8 s.
        rect.RotateTo(15, 0.1f).SetDelay(0.5f).OnComplete(() =>
            rect.RotateTo(-15, 0.15f).OnComplete(() =>
                rect.RotateTo(0, 0.08f).OnComplete(() => Moving(completedAct))));
    }

    public void Moving(Action? completedAct)
    {
        if (keyEff?.GameObject.RectTransform is not { } rect || fakeRect is null)
        {
            completedAct?.Invoke();
            return;
        }
        var target = GameObject.Transform.InverseTransformPoint(fakeRect.Position);
        // The flight runs in the key's parent space, which is this controller's.
        rect.ScaleTo(1f, 0.75f);
        rect.MoveLocalTo(target, 0.75f).OnComplete(() =>
        {
            keyEff.GameObject.SetActive(false);
            ShowKeys();
            fakeRect.ScaleTo(1.25f, 0.5f).OnComplete(() =>
                fakeRect.ScaleTo(1f, 0.3f).OnComplete(() =>
                    keyRect?.AnchorMoveTo(Outside, 0.35f).OnComplete(() => completedAct?.Invoke())));
        });
    }

    public void MovingIn() => keyRect?.AnchorMoveTo(Inside, 0.5f);
}
