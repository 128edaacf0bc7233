namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A reaction badge on an audience comment.</summary>
public sealed class ReactIcon : Component
{
    public Image? img;

    public void Show(Sprite? icon)
    {
        if (img is not null)
        {
            img.Sprite = icon;
            // The badge is built clear so an empty one draws nothing; a picture shows untinted.
            img.Color = icon is null ? Color.Clear : Color.White;
        }
        GameObject.SetActive(true);
    }
}
