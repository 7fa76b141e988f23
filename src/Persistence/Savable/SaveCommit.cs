namespace Template.Scripts.Savable;

/// <summary>When a save store hands its entries to the background writer.</summary>
public enum SaveCommit
{
    /// <summary>After every save or delete: each change is a batch of its own.</summary>
    EachChange,

    /// <summary>Only at <see cref="SavableAPI.Commit"/>, so a batch of saves reaches the file whole or not at all.</summary>
    Explicit,
}
