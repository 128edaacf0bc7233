namespace VelmoraSDK;

/// <summary>How a remote value is stored and read.</summary>
public enum DATA_TYPE
{
    NUMBER = 0,
    BOOLEAN = 1,
    STRING = 2,
}
