/*
 * Builds a simple room out of a wall, a floor strip and a name label, and shows it on request.
 * Create lays out the objects and picks the wall colour but leaves id and the label text unset.
 * SetData must follow to fill in both and activate the room.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One furniture room drawn behind the doll. Stands in until the real room is built.</summary>
public sealed class InsideRoom : Component
{
    private static readonly Color[] WallColors = [Color.FromHex("#FBE3EC"), Color.FromHex("#E3EEFB"), Color.FromHex("#E9F8E3")];
    private static readonly Color FloorColor = Color.FromHex("#E8C9A8");
    private static readonly Color NameColor = Color.FromHex("#B0446A");

    public int id;
    public TextLabel? nameTxt;

    /// <summary>Builds room <paramref name="roomId"/> filling <paramref name="parent"/>.</summary>
    public static GameObject Create(GameObject parent, int roomId)
    {
        var root = UiBuild.Fill(parent, $"InsideRoom{roomId}");
        // The colours repeat every three rooms: room 1 gives index 0 and room 4 gives 0 again.
        // Adding the length keeps room 0 in range, at index 2.
        UiBuild.Image(root, null, WallColors[(roomId - 1 + WallColors.Length) % WallColors.Length]);
        var room = root.AddComponent<InsideRoom>();
        var floor = UiBuild.Rect(root, "floor", new Vector2(1080, 520), new Vector2(0, 260), new Vector2(0.5f, 0f));
        // Anchoring to both bottom corners makes the floor as wide as its parent, so SizeDelta.X
        // becomes 0 and only the height of 520 stays fixed.
        floor.RectTransform!.AnchorMin = new Vector2(0, 0);
        floor.RectTransform.AnchorMax = new Vector2(1, 0);
        floor.RectTransform.SizeDelta = new Vector2(0, 520);
        UiBuild.Image(floor, null, FloorColor);
        var name = UiBuild.Rect(root, "nameTxt", new Vector2(800, 100), new Vector2(0, -560), new Vector2(0.5f, 1f));
        room.nameTxt = UiBuild.Label(name, "", 64, NameColor);
        return root;
    }

    public void SetData(int roomId)
    {
        id = roomId;
        if (nameTxt is not null) nameTxt.Text = $"Room {roomId}";
        GameObject.SetActive(true);
    }
}
