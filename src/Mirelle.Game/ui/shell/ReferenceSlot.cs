namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The <see cref="UIManager"/> field that holds a kind's live object, read and written through one accessor.</summary>
public delegate ref T? ReferenceSlot<T>(UIManager ui) where T : Component;
