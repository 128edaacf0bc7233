namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The end of a battle with its rewards. Stands in until the real screen is built.</summary>
public sealed class PKCompletedScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<PKCompletedScreen>(parent, "Battle Result").GameObject;

    public bool isWin;

    public void Show(bool isWin)
    {
        this.isWin = isWin;
        Open(isWin ? "You won the battle!" : "You lost this time");
    }
}
