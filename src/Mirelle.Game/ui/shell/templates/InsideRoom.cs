namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One furniture room drawn behind the doll. Stands in until the real room is built.</summary>
public sealed class InsideRoom : Component
{
    /// <summary>Height of the floor along the bottom of the room.</summary>
    private const float FloorHeight = 520f;

    public int id;
    public TextLabel? nameTxt;

    /// <summary>Builds room <paramref name="roomId"/> filling <paramref name="parent"/>.</summary>
    public static GameObject Create(GameObject parent, int roomId)
    {
        var theme = UiTheme.Current;
        var walls = theme.Palette.RoomWalls;
        var room = new InsideRoom();
        var root = new UiNode($"InsideRoom{roomId}")
        {
            Anchor = Anchors.Stretch,
            Image = theme.Shape(walls[(roomId - 1 + walls.Count) % walls.Count]),
            Children =
            {
                new UiNode("floor") { Anchor = Anchors.StretchBottom, Size = (0, FloorHeight), Position = (0, FloorHeight / 2), Image = theme.Shape(theme.Palette.RoomFloor) },
                new UiNode("nameTxt")
                {
                    Anchor = Anchors.Top, Size = (800, 100), Position = (0, -560),
                    Label = room.nameTxt = theme.Text("", theme.Type.Heading, theme.Palette.Raspberry),
                },
            },
        }.Add(room).Build(parent);
        return root;
    }

    public void SetData(int roomId)
    {
        id = roomId;
        if (nameTxt is not null) nameTxt.Text = $"Room {roomId}";
        GameObject.SetActive(true);
    }
}
