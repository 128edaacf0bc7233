/*
 * Selects the branch ScriptRunner takes and which ScriptCommand fields hold data.
 */
namespace Mirelle.Engine.Automation;

public enum ScriptCommandKind { Wait, Frames, Tap, Type, Key, Shot, Tree, Expect }
