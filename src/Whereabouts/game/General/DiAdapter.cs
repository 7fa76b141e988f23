using Template.Scripts.DI;
using Template.Scripts.Services;

namespace _Project.Scripts.General;

/// <summary>The flow states' bridge to the signal bus and the wait system.</summary>
public class DiAdapter : InjectedMono
{
    public enum DiAdapterActionType
    {
        CountrySelected = 0,
    }

    [In] protected WaitSystem _waitSystem = null!;

    /// <summary>The player has confirmed a pick; never reset during the level.</summary>
    public bool Selected { get; set; }
}
