namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The heart gift of a falling box. Stands in until the real dialog is built.</summary>
public sealed class GiftDropPopup : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<GiftDropPopup>(parent, "Gift").GameObject;

    public int myValue;

    public void Show(int value)
    {
        myValue = value;
        Open($"{value} hearts inside!");
    }
}
