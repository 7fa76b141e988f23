using System.Text.Json.Serialization;

namespace Whereabouts.Game.Packs;

/// <summary>What a pack says about itself, in its manifest.json: who made it and its levels in play order.</summary>
public sealed class PackManifest
{
    public const string FileName = "manifest.json";

    /// <summary>The one format this game reads and writes.</summary>
    public const int CurrentFormatVersion = 1;

    [JsonRequired] public int formatVersion;

    /// <summary>Names the pack's folder and its progress in the record: lower-case letters, digits and '-'.</summary>
    [JsonRequired] public string id = "";

    [JsonRequired] public string name = "";

    public string author = "";

    public string licence = "";

    /// <summary>The level files under Levels/ in play order, each name without ".json".</summary>
    [JsonRequired] public List<string> levels = new();
}
