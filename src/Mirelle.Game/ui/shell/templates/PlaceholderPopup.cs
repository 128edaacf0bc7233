namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A dialog whose real content has not been built yet: a titled panel over the darkened backdrop with a
/// line about what it was opened with; the close button and the backdrop close it like any dialog.
/// </summary>
public abstract class PlaceholderPopup : BasePopupController
{
    private static readonly Vector2 CloseSize = new(340, 120);

    public TextLabel? titleTxt;
    public TextLabel? detailTxt;

    /// <summary>
    /// Builds a dialog of type <typeparamref name="T"/> filling <paramref name="parent"/>; <paramref name="rows"/>
    /// (rows of real settings, placed by their own positions) go between the detail line and the close button.
    /// </summary>
    protected static T Build<T>(GameObject parent, string title, params UiNode[] rows) where T : PlaceholderPopup, new()
    {
        var theme = UiTheme.Current;
        var popup = new T();
        var detailHeight = rows.Length == 0 ? 200 : 110;
        theme.DialogFrame(typeof(T).Name, popup, theme.DialogSize,
        [
            new UiNode("titleTxt") { Size = (780, 120), Position = (0, 200), Label = popup.titleTxt = theme.Title(title, theme.Type.DialogTitle) },
            new UiNode("detailTxt") { Size = (780, detailHeight), Position = (0, rows.Length == 0 ? 20 : 75), Label = popup.detailTxt = theme.Detail("") },
            .. rows,
            new UiNode("closeBtn")
            {
                Size = CloseSize, Position = (0, -210),
                Image = theme.Pill(theme.Primary, CloseSize),
                Button = popup.closeBtn = theme.HoverButton(),
                Children = { theme.Caption("Close", theme.Primary, CloseSize) },
            }.Add<EscapeTarget>(),
        ]).Build(parent);
        return popup;
    }

    /// <summary>Fills the detail line and opens the dialog.</summary>
    protected void Open(string detail)
    {
        if (detailTxt is not null) detailTxt.Text = detail;
        base.Show();
    }
}
