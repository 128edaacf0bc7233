namespace Mirelle.Assets;

/// <summary>The names the game plays sounds by; each is a WAV file of the built-in resources.</summary>
public static class SoundNames
{
    public const string BGM = "BGM";
    public const string BattleBGM = "BattleBGM";
    public const string Tap = "Tap";
    public const string Collect = "Collect";
    public const string HeartProgress = "Heart_Progress";
    public const string CameraUpperHalf = "Camera_Upper_Half";
    public const string CameraLowerHalf = "Camera_Lower_Half";
    public const string Random = "Random";
    public const string Waiting = "Waiting";
    public const string Grading = "Grading";
    public const string Winner = "Winner";
    public const string Win = "Win";
    public const string Lose = "Lose";

    /// <summary>The doll's voice calls are numbered from 1 to this.</summary>
    public const int VoiceCount = 11;

    /// <summary>Voice call <paramref name="n"/>, from 1 to <see cref="VoiceCount"/>.</summary>
    public static string Voice(int n) => "Voice" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
