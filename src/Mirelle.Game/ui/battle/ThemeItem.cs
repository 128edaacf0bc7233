namespace CoreUI;

using Mirelle.Assets;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One theme card of the draw: its picture, its title, and the glow that marks it during the roulette.</summary>
public sealed class ThemeItem : Component
{
    /// <summary>The final card blinks at this pace until the battle starts.</summary>
    public const float BlinkTime = 0.15f;

    public int id;
    public Image? img;
    public GameObject? darkGO;
    public TextLabel? nameTxt;

    /// <summary>Where the card waits before it flies to its slot; its slot is at the origin.</summary>
    public System.Numerics.Vector2 startPosition;

    public void Init()
    {
        HideDark();
        StopAllRoutines();
        GameObject.SetActive(true);
    }

    public void ShowDark() => darkGO?.SetActive(true);

    public void HideDark() => darkGO?.SetActive(false);

    public void HighlightDark() => StartRoutine(HighlightDarkCorou());

    public IEnumerator<object?> HighlightDarkCorou()
    {
        var on = true;
        var wait = Wait.Seconds(BlinkTime);
        while (true)
        {
            if (on) ShowDark(); else HideDark();
            yield return wait;
            on = !on;
        }
    }

    /// <summary>The announced replacement: its name and its own card picture.</summary>
    public void UpdateContent(BackgroundConfigData data)
    {
        if (nameTxt is not null && !string.IsNullOrEmpty(data.replaceData?.name)) nameTxt.Text = data.replaceData.name.ToUpperInvariant();
        UIManager.Instance?.LoadImageResources(img, PicturePaths.ReplaceThemeCard(id), null);
    }
}
