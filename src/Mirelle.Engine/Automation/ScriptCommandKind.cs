/*
 * Tells ScriptRunner how to run a command and which field holds its argument.
 */
namespace Mirelle.Engine.Automation;

public enum ScriptCommandKind { Wait, Frames, Tap, Focus, Type, Key, Shot, Tree, Expect }
