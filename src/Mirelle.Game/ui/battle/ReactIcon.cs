namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A reaction badge on an audience comment.</summary>
public sealed class ReactIcon : Component
{
    public Image? img;

    public void Show(Sprite? icon)
    {
        if (img is not null) img.Sprite = icon;
        GameObject.SetActive(true);
    }
}
