namespace Mirelle.Engine.Automation;

using System.Globalization;
using System.Text;
using Mirelle.Engine.Ui;

/// <summary>
/// The scene as text: one line per active object with its full path, its rectangle in canvas pixels
/// ("[x, y, w x h]", y-down from the top left) or a world object's position ("@(x, y)"), its text, and
/// "[focused]" on the control the keyboard focus is on.
/// </summary>
public static class SceneTreeWriter
{
    public static string Describe(GameHost host)
    {
        var sb = new StringBuilder();
        var ic = CultureInfo.InvariantCulture;
        if (host.ActiveScene is not { } scene) return "# no scene loaded\n";
        sb.Append(ic, $"# scene {scene.Name}, canvas {host.CanvasSize.X:0.#} x {host.CanvasSize.Y:0.#}, frame {host.Time.FrameCount}\n");
        var focus = KeyboardFocus.Of(host);
        var focused = focus.Focused?.GameObject;
        foreach (var g in scene.AllObjects())
        {
            if (!g.ActiveInHierarchy) continue;
            sb.Append(g.Path);
            if (SceneQuery.CanvasRect(host, g) is { } r)
                sb.Append(ic, $"  [{r.X:0.#}, {r.Y:0.#}, {r.Width:0.#} x {r.Height:0.#}]");
            else
            {
                var p = SceneQuery.CanvasPosition(host, g);
                sb.Append(ic, $"  @({p.X:0.#}, {p.Y:0.#})");
            }
            foreach (var c in g.Components)
            {
                if (c is not ITextSource source || !c.IsActiveAndEnabled || source.Text.Length == 0) continue;
                sb.Append("  \"").Append(source.Text.Replace("\n", "\\n")).Append('"');
                break;
            }
            if (ReferenceEquals(g, focused)) sb.Append(focus.RingVisible ? "  [focused]" : "  [focused, ring hidden]");
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
