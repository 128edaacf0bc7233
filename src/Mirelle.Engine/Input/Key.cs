/*
 * Names the keys that InputState queues through PressKey and reports through WasPressed for one
 * frame.
 */
namespace Mirelle.Engine.Input;

public enum Key { None, Escape, Enter, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End, F11, F12 }
