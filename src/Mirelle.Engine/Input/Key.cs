namespace Mirelle.Engine.Input;

/// <summary>
/// Keys the game reacts to. <see cref="Undo"/>, <see cref="Copy"/> and <see cref="Paste"/> are the platform's
/// shortcuts (Ctrl+Z, Ctrl+C, Ctrl+V) and <see cref="ShiftTab"/> is Shift+Tab, mapped by the backend so the game
/// never looks at modifier keys.
/// </summary>
public enum Key { None, Escape, Enter, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End, F11, F12, Undo, Copy, Paste, ShiftTab, L }
