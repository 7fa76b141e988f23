/*
 * Checks the due line and the accuracy per continent that a returning player sees. Two sessions
 * share one temporary folder: the first records yesterday's results and is disposed, then the
 * second boots and must show them. A separate theory covers the line's wording for none, one and
 * several.
 */
using System.Globalization;
using Host.Logging;
using Whereabouts.UI.Review;
using Whereabouts.UI.Stats;
using LevelResult = Whereabouts.Progression.Record.LevelResult;

namespace EndToEnd.Tests;

/// <summary>What a returning player's start menu and statistics say: the countries due today and the accuracy per continent.</summary>
[Collection("Engine")]
public sealed class ReturningPlayerTests
{
    private static readonly DateOnly Yesterday = DateOnly.FromDateTime(GameSession.Now.Date).AddDays(-1);

    [Fact]
    public void The_start_menu_counts_the_countries_due_today_after_a_restart_and_the_statistics_give_each_continent_its_accuracy()
    {
        using var log = Log.Capture();
        using var folder = new TempFolder();
        using (var first = GameSession.Boot(dataDirectory: folder.Path))
        {
            // Missed yesterday: due today. Won at first sight yesterday: due tomorrow.
            first.PlayRecord.Add(new LevelResult(1, "Kenya", false, false, 0, 500, false), Yesterday);
            first.PlayRecord.Add(new LevelResult(2, "Peru", false, false, 0, 1200, false), Yesterday);
            first.PlayRecord.Add(new LevelResult(3, "France", true, true, 5000, null, false), Yesterday);
        }
        using var session = GameSession.Boot(dataDirectory: folder.Path);
        session.Step();
        // Kenya and Peru were missed and count; France was won at first sight and does not.
        Assert.Equal("Due today: 2 countries", session.Find<DueTodayLine>()._text.Value);

        session.Find<Whereabouts.UI.Tutorial.HowToPlayCard>().Close();
        session.Click(LevelPlay.MenuButton(session, "StatsButton").SceneObject);
        var page = session.Find<StatsPage>();
        // Each continent has one record, so its accuracy is all or nothing: Kenya and Peru give 0
        // of 1, France 1 of 1.
        Assert.Equal("Africa 0 % \u00b7 Americas 0 % \u00b7 Europe 100 %", page._continents!.Value);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(0, "Due today: nothing")]
    [InlineData(1, "Due today: 1 country")]
    [InlineData(12, "Due today: 12 countries")]
    public void The_due_line_counts_countries(int due, string line) =>
        Assert.Equal(line, DueTodayLine.Describe(due, CultureInfo.InvariantCulture));
}
