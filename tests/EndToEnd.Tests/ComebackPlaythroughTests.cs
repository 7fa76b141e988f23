/*
 * Plays whole levels through the screen and checks which level comes next, what is earned and what
 * the record keeps. Play takes a level from its start to the finish screen and Next leaves that
 * screen, so the tests alternate the two and look at the session in between. The first test also
 * boots a second session on the same data folder to read back what the first one saved. The others
 * start from a hand-written save and from the last level.
 */
using Host.Logging;
using Host.UI;
using Whereabouts.Progression.Record;
using Whereabouts.UI.Ending;
using Whereabouts.UI.Review;

namespace EndToEnd.Tests;

/// <summary>The record of play, the review of misses and the ending, played through the screen from the boot scene.</summary>
[Collection("Engine")]
public sealed class ComebackPlaythroughTests
{
    /// <summary>
    /// Uses the session's own clock, not the system's, since the record's entries are compared with
    /// this day number.
    /// </summary>
    private static readonly int Today = DateOnly.FromDateTime(GameSession.Now.LocalDateTime).DayNumber;

    private static void Play(GameSession session, bool win)
    {
        session.PlayToGlobeSelect();
        if (win) LevelPlay.PickAnswer(session);
        else LevelPlay.PickWrongCountry(session);
        LevelPlay.WaitForFinishScreen(session);
    }

    /// <summary>
    /// The win and fail cards each have their own NextButton, so won must match how the level just
    /// ended.
    /// </summary>
    private static void Next(GameSession session, bool won)
    {
        var finish = session.Finish;
        session.Click(session.FinishButton(won ? finish._success : finish._fail, "NextButton"));
        session.Step();
    }

    private static bool ReviewShown(GameSession session) => session.Find<ReviewMark>().Shown;

    [Fact]
    public void Win_miss_win_then_the_miss_comes_back_marked_review_and_its_win_earns_the_money_and_is_recorded()
    {
        using var log = Log.Capture();
        // Declared outside both session blocks, so the folder outlives the first session and the
        // second can load from it.
        using var data = new TempFolder();
        using (var session = GameSession.Boot(dataDirectory: data.Path))
        {
            Play(session, win: true);
            Next(session, won: true);
            Play(session, win: false);
            Next(session, won: false);
            // The miss on level 2 does not return at once: level 3 follows, unmarked.
            Assert.Equal(3, session.Scene.BuildIndex);
            Assert.False(ReviewShown(session));
            Play(session, win: true);
            Next(session, won: true);

            // Three new levels played: the missed level 2 comes back, the progression keys untouched by it.
            Assert.Equal(2, session.Scene.BuildIndex);
            Assert.True(ReviewShown(session));
            // Each finished level has raised both numbers by one, the miss included, so they stand
            // at 4 although the scene on screen is level 2.
            Assert.Equal((4, 4), (session.CurrentScene, session.TotalFinishedScenes));
            // Two wins at 20 each; the miss paid nothing. The review win below pays the same 20.
            Assert.Equal(40, session.Money);
            Play(session, win: true);
            Assert.Equal(60, session.Money);
            Next(session, won: true);
            Assert.Equal(4, session.Scene.BuildIndex);
            Assert.False(ReviewShown(session));
            // The review counts as a finished level, 4 to 5, but CurrentScene stays at 4, so the
            // campaign resumes where it paused.
            Assert.Equal((4, 5), (session.CurrentScene, session.TotalFinishedScenes));

            var record = session.PlayRecord;
            // The first three numbers are attempts, wins and first-try wins. NaN can be compared
            // here because double.Equals, unlike ==, treats NaN as equal to itself.
            Assert.Equal(new PlayEntry(1, 1, 1, Whereabouts.Game.General.LevelScore.Max, double.NaN, Today), record.Level(1));
            Assert.Equal(new PlayEntry(2, 1, 0, Whereabouts.Game.General.LevelScore.Max, double.NaN, Today), record.Level(2));
            // Level 2's answer is Tokyo: a city counts for its country.
            Assert.Equal(Mastery.Won, record.Country("Japan").Mastery);
            Assert.Equal(["France", "Japan", "United Kingdom"], record.Countries);
            // Win, miss, win, win: 4 plays, 3 wins, 2 of them at the first try, and a run of 2
            // since the miss, which is also the best.
            Assert.Equal((4, 3, 2, 2, 2), (record.Plays, record.Wins, record.FirstTryWins, record.Streak, record.BestStreak));
            Assert.Equal(3 * Whereabouts.Game.General.LevelScore.Max, record.TotalScore);
            Assert.Empty(record.MissedNotWon(GameSession.LevelCount));
        }
        // After a restart the record is the same.
        using (var again = GameSession.Boot(dataDirectory: data.Path))
        {
            Assert.Equal(new PlayEntry(2, 1, 0, Whereabouts.Game.General.LevelScore.Max, double.NaN, Today), again.PlayRecord.Level(2));
            Assert.Equal(4, again.PlayRecord.Plays);
        }
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_old_save_without_a_record_plays_on_from_its_level_and_begins_the_record_there()
    {
        using var data = new TempFolder();
        // Holds only the progression and money keys, nothing of a play record, so the record must
        // start empty while level 5 and the 80 are kept.
        File.WriteAllText(data.File("prefs.json"), """{"Ints":{"CurrentScene":5,"TotalFinishedScenes":5,"PlayerMoney":80}}""");
        using var session = GameSession.Boot(dataDirectory: data.Path);
        Assert.Equal(5, session.Scene.BuildIndex);
        Assert.Equal(0, session.PlayRecord.Plays);
        Play(session, win: true);
        Assert.Equal(100, session.Money);
        Assert.Equal(1, session.PlayRecord.Level(5).FirstTryWins);
    }

    [Fact]
    public void After_the_last_level_the_ending_sums_up_before_the_levels_repeat_at_random_and_only_once()
    {
        using var log = Log.Capture();
        var last = GameSession.LevelCount;
        using var session = GameSession.Boot(reachedLevel: last);
        Play(session, win: true);
        var before = session.Scene;
        Next(session, won: true);

        var ending = session.Find<EndingCard>();
        Assert.True(ending.Shown);
        // The ending takes the finish card's place, not a place over it.
        Assert.False(session.Finish._success._view.ActiveSelf, "The finish card shows under the ending.");
        Assert.Same(before, session.Scene);
        // Showing the ending moves no progression key; they change only once ContinueButton loads
        // the next level.
        Assert.Equal((last, 1), (session.CurrentScene, session.TotalFinishedScenes));
        Assert.Equal($"Score {Whereabouts.Game.General.LevelScore.Max:N0}", ending._score.Value);
        Assert.Equal($"1 of {last} levels won at the first try", ending._firstTry.Value);
        Assert.Equal("1 country won first try", ending._legend[2].Value);

        // The card makes way for the globe of the record and comes back when it closes.
        session.Click(LevelPlay.Named(ending, "GlobeButton").SceneObject);
        var mastery = session.Find<Whereabouts.UI.Mastery.MasteryView>();
        Assert.True(mastery.Shown);
        Assert.False(ending.Shown);
        session.Click(LevelPlay.Named(mastery, "CloseButton").SceneObject);
        Assert.True(ending.Shown);
        Assert.Same(before, session.Scene);

        // Escape goes back one step, to the finish card; its Next brings the ending again.
        session.Host.Input.Key(Host.Inputs.Key.Escape);
        session.Step(2);
        Assert.False(ending.Shown);
        Assert.True(session.Finish._success._view.ActiveSelf);
        Next(session, won: true);
        Assert.True(ending.Shown);

        session.Click(LevelPlay.Named(ending, "ContinueButton").SceneObject);
        session.Step();
        // Compares scene objects, not build indices, because the random choice may land on the
        // last level again.
        Assert.NotSame(before, session.Scene);
        Assert.InRange(session.Scene.BuildIndex, 1, last);
        Assert.Equal((last + 1, 2), (session.CurrentScene, session.TotalFinishedScenes));
        Assert.True(session.PlayRecord.EndingShown);
        Assert.Empty(log.Errors);
    }
}
