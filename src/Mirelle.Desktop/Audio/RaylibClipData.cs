namespace Mirelle.Desktop.Audio;

using Raylib_cs;

/// <summary>What a raylib clip keeps: the loaded sound for one-shots and the samples to stream loops from.</summary>
internal sealed record RaylibClipData(Sound Sound, short[] Samples);
