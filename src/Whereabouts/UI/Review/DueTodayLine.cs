using System.Globalization;
using Host.UI;
using Template.Scripts.DI;
using Whereabouts.Progression.Record;

namespace Whereabouts.UI.Review;

/// <summary>The start menu's "Due today" line: how many met countries the memory rule brings back today.</summary>
public sealed class DueTodayLine : InjectedMono
{
    public const string Caption = "Due today";

    [In] private PlayRecords _records = null!;

    internal Text _text = null!;

    public override void OnSyncStart() => _text.Value = Describe(_records.Record.DueCountries(_records.Today).Count, CultureInfo.CurrentCulture);

    /// <summary>"Due today: 3 countries", "Due today: 1 country", "Due today: nothing".</summary>
    public static string Describe(int due, CultureInfo culture) => due switch
    {
        0 => Caption + ": nothing",
        1 => Caption + ": 1 country",
        _ => string.Format(culture, "{0}: {1} countries", Caption, due),
    };
}
