using System.Text.Json.Nodes;

namespace Spades.Framework;

/// <summary>A flat table of texts whose keys are values of a type, such as the members of an enum.</summary>
public sealed class LanguageLocalLizationEx<T> where T : notnull
{
    private Dictionary<string, string?> dic = [];

    /// <summary>Empty for an unknown key.</summary>
    public string this[T key] => dic.GetValueOrDefault($"{key}") ?? "";

    public void Parse(string text) => dic = PropertiesData.Convert(JsonNode.Parse(text)?.AsObject() ?? []);
}
