namespace Mirelle.Engine.Audio;

/// <summary>Where a clip's load stands: read on a worker, playable, or given up on.</summary>
public enum AudioClipState { Loading, Ready, Failed }
