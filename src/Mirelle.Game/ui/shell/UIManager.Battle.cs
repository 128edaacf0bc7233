namespace CoreUI;

using Mirelle.Engine.Ui;

public sealed partial class UIManager
{
    /// <summary>The drawn opponent's picture and name, shown by the versus intro and the judging.</summary>
    public Sprite? opponentAvatar;
    public string opponentName = "";
}
