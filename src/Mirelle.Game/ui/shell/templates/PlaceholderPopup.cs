namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A dialog whose real content has not been built yet: a titled panel over the darkened backdrop with a
/// line about what it was opened with; the close button and the backdrop close it like any dialog.
/// </summary>
public abstract class PlaceholderPopup : BasePopupController
{
    private static readonly Color PanelColor = Color.FromHex("#FFF8FB");
    private static readonly Color TitleColor = Color.FromHex("#E0607E");
    private static readonly Color DetailColor = Color.FromHex("#7A5C8E");
    private static readonly Color CloseFill = Color.FromHex("#F07AA0");

    public TextLabel? titleTxt;
    public TextLabel? detailTxt;

    /// <summary>Builds a dialog of type <typeparamref name="T"/> filling <paramref name="parent"/>.</summary>
    protected static T Build<T>(GameObject parent, string title) where T : PlaceholderPopup, new()
    {
        var root = UiBuild.Fill(parent, typeof(T).Name);
        var popup = root.AddComponent<T>();

        var shadow = UiBuild.Fill(root, "shadowImg");
        popup.shadowImg = UiBuild.Image(shadow, null, new Color(0, 0, 0, 0), raycast: true);
        popup.backgroundBtn = shadow.AddComponent<Button>();

        var content = UiBuild.Rect(root, "content", new Vector2(860, 640));
        // The panel takes its own taps so only taps outside it reach the backdrop.
        UiBuild.Image(content, null, PanelColor, raycast: true).CornerRadius = 56;
        popup.content = content;
        popup.titleTxt = UiBuild.Label(UiBuild.Rect(content, "titleTxt", new Vector2(780, 120), new Vector2(0, 200)), title, 72, TitleColor);
        popup.detailTxt = UiBuild.Label(UiBuild.Rect(content, "detailTxt", new Vector2(780, 200), new Vector2(0, 20)), "", 44, DetailColor,
            FontWeight.Medium);
        popup.closeBtn = UiBuild.PillButton(content, "closeBtn", "Close", new Vector2(340, 120), new Vector2(0, -210), CloseFill, Color.White);
        popup.closeBtn.AddComponent<EscapeTarget>();
        return popup;
    }

    /// <summary>Fills the detail line and opens the dialog.</summary>
    protected void Open(string detail)
    {
        if (detailTxt is not null) detailTxt.Text = detail;
        base.Show();
    }
}
