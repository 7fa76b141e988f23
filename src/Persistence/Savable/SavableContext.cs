namespace Template.Scripts.Savable;

/// <summary>Where a store keeps its file: the full path, chosen by the store's creator.</summary>
public readonly record struct SavableContext(string SourceFilePath);
