/*
 * Names the skirt cuts; SkirtPainter adds extra passes for Pleated and Tiered.
 */
namespace Mirelle.Content.Doll.Paint;

public enum SkirtShape
{
    ALine,
    Flare,
    Pleated,
    Tiered,
    Ballgown,
    Mermaid,
    Pencil,
    Bubble,
    Tutu,
}
