/*
 * Runs one praise bubble from pop to hiding. Show resets picture, scale, tilt and alpha, writes
 * the number into both labels, activates the object and starts ScaleUp; the end of that fade calls
 * ScaleDown, whose own fade deactivates the object. Show also lifts the bubble out of its parent,
 * and PutBack returns it to home.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>A praise bubble of the judging: a picture and a "+" number that swell, tilt and fade away.</summary>
public sealed class ScoringBonusTextEffect : Component
{
    public Image? myImg;
    public FadingGroup? myCanvasGroup;
    public TextLabel? scoreTxt1, scoreTxt2;
    public float duration = 0.6f;

    /// <summary>Where the bubble belongs when it is not lifted over everything.</summary>
    public GameObject? home;

    public void Show(Sprite? sp, int score)
    {
        if (myImg is not null)
        {
            // Clears tweens left from an earlier showing, so they don't fight the reset values
            // below.
            Host.Tweens.KillTarget(myImg.Transform);
            myImg.Sprite = sp;
            myImg.Color = sp is null ? Color.Clear : Color.White;
            myImg.Transform.LocalScale = Vector2.Zero;
            myImg.Transform.LocalRotation = -5;
        }
        if (myCanvasGroup is not null)
        {
            Host.Tweens.KillTarget(myCanvasGroup);
            myCanvasGroup.Alpha = 0.25f;
        }
        var text = "+" + score.ToString(CultureInfo.InvariantCulture);
        if (scoreTxt1 is not null) scoreTxt1.Text = text;
        if (scoreTxt2 is not null) scoreTxt2.Text = text;
        GameObject.SetActive(true);
        UIManager.Instance?.SetHighestParent(GameObject);
        ScaleUp();
    }

    public void ScaleUp()
    {
        myImg?.Transform.ScaleTo(1f, duration).SetEase(Ease.Linear);
        // The tilt outlasts the growth: at 0.6 it runs 1.02 s and is still turning when the shrink
        // begins at 0.85 s.
        myImg?.Transform.RotateTo(5, 1.7f * duration).SetEase(Ease.OutQuad);
        if (myCanvasGroup is null) return;
        myCanvasGroup.FadeTo(1f, duration).SetEase(Ease.Linear).OnComplete(ScaleDown);
    }

    public void ScaleDown()
    {
        myImg?.Transform.ScaleTo(0f, 0.7f * duration).SetDelay(0.25f).SetEase(Ease.Linear);
        myCanvasGroup?.FadeTo(0.25f, 0.7f * duration).SetDelay(0.25f).SetEase(Ease.Linear).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Back under its own screen, hidden.</summary>
    public void PutBack()
    {
        // A destroyed home is skipped, leaving the bubble under its present parent.
        if (home is not null && GameObject.Alive(home)) GameObject.SetParent(home);
    }
}
