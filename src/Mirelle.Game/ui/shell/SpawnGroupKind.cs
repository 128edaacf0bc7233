namespace CoreUI;

/// <summary>The spawner group a kind is created in; each has its own parent, list and release pass.</summary>
public enum SpawnGroupKind
{
    Screen,
    Popup,
    Asset,
    Room,
}
