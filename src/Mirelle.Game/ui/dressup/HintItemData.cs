namespace CoreUI;

using System.Text.Json.Serialization;

/// <summary>The recommended items of one battle theme on one of its backgrounds.</summary>
public sealed class HintItemData
{
    [JsonPropertyName("title")]
    public string title = "";

    /// <summary>Item keys, most recommended first.</summary>
    [JsonPropertyName("items")]
    public List<string> items = new();
}
