namespace VelmoraSDK;

/// <summary>A failed load or show, with the network's code and message.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InternalError = 0;
    public const int NoFill = 3;
    public const int NetworkError = 2;
    public const int AlreadyUsed = 19;

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
