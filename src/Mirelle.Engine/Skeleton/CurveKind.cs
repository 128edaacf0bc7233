/*
 * Selects the branch Curve.Evaluate takes; Linear must keep value 0 because Curve.Linear is
 * default(Curve).
 */
namespace Mirelle.Engine.Skeleton;

public enum CurveKind { Linear, Stepped, Bezier }
