namespace Whereabouts.UI.Notices;

/// <summary>
/// The levels left out at start-up, one message each, shared by every level scene of a run so a
/// notice dismissed once stays dismissed.
/// </summary>
public sealed class SkippedLevels
{
    public SkippedLevels(IReadOnlyList<string> messages) => Messages = messages;

    /// <summary>One message per level left out, naming its file and field.</summary>
    public IReadOnlyList<string> Messages { get; }

    /// <summary>The player has closed the notice; later start menus leave it out.</summary>
    public bool Dismissed { get; set; }

    /// <summary>"1 level could not be loaded" or "3 levels could not be loaded".</summary>
    public string Heading => Messages.Count == 1 ? "1 level could not be loaded" : $"{Messages.Count} levels could not be loaded";
}
