/*
 * Starts Explore runs through CampaignRoute in a booted session and follows them over several
 * streets. Streets are not played by hand: Finish fires the finish signal on the session's bus, so
 * the tests cover the run's bookkeeping and not the judging of a pick. Every command is followed
 * by stepped frames, because the new scene and the run's counters are read only after them.
 */
using Host.Logging;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.Explore;
using Whereabouts.Progression.Review;
using Whereabouts.UI.WinLose;

namespace EndToEnd.Tests;

/// <summary>An Explore run in the booted game: its streets load as scenes of their own, Next goes on, a replay is practice, a streak ends at a miss.</summary>
[Collection("Engine")]
public sealed class ExplorePlayTests
{
    private static readonly ExploreSettings Streak = ExploreSettings.Default with { Mode = ExploreMode.Streak, Scope = ExploreScope.Named("Europe")! };

    /// <summary>
    /// Ends the street with a signal that sets only the win flag; no globe is aimed and no pick is
    /// judged. The step gives the game a frame to react before the caller asserts.
    /// </summary>
    private static void Finish(GameSession session, bool won)
    {
        session.Bus.Fire(new FinishLevelHandler.FinishSignal { IsWin = won });
        session.Step();
    }

    /// <summary>
    /// Three sources must agree on the round: the scene name built from its country code and seed,
    /// a build index of -1, which campaign levels do not have, and the country ExplorePlay itself
    /// holds.
    /// </summary>
    private static void AssertPlaying(GameSession session, ExploreRound round)
    {
        Assert.Equal(GeneratedLevel.StreetName(round.Cca3, round.StreetSeed), session.Scene.Name);
        Assert.Equal(-1, session.Scene.BuildIndex);
        Assert.Equal(round.Cca3, session.Host.Engine.Services.Get<ExplorePlay>().Playing!.Made.Cca3);
        Assert.False(string.IsNullOrEmpty(session.LevelData.Country));
    }

    [Fact]
    public void A_streak_plays_generated_streets_until_its_first_miss_and_then_goes_back_to_the_campaign()
    {
        using var log = Log.Capture();
        using var session = GameSession.Boot();
        session.Step();
        var play = session.Host.Engine.Services.Get<ExplorePlay>();

        Assert.True(session.Find<CampaignRoute>().StartExplore(Streak, 7));
        session.Step(2);
        var run = play.Run!;
        var first = run.Current;
        AssertPlaying(session, first);
        Assert.Equal("STREAK · STREET 1", session.Find<Template.Scripts.UI.Hud.LevelText>().GetComponent<Host.UI.Text>()!.Value);

        Finish(session, won: true);
        Assert.Equal(1, run.Wins);
        // Replay loads the same round again, and a miss on it is practice: the streak has not
        // ended and Number is still 1.
        session.Find<CampaignRoute>().Replay();
        session.Step(2);
        AssertPlaying(session, first);
        Finish(session, won: false);
        Assert.False(run.Ended);
        Assert.Equal(1, run.Number);

        session.Find<CampaignRoute>().Next();
        session.Step(2);
        AssertPlaying(session, run.Current);
        Assert.NotEqual(first, run.Current);

        // This street is played for the first time, so its miss does end the streak, and the
        // following Next leads to a campaign scene.
        Finish(session, won: false);
        Assert.True(run.Ended);
        session.Find<CampaignRoute>().Next();
        session.Step();

        Assert.Null(play.Run);
        Assert.True(session.Scene.BuildIndex >= 1);
        // One win came before the miss, hence "1 in a row". The code is read from the kept run, as
        // play.Run is null by now.
        Assert.Contains(log.Entries, e => e.Text.Contains($"1 in a row. Code {run.Code}", StringComparison.Ordinal));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_finish_of_an_explore_street_writes_no_campaign_level_into_the_record()
    {
        using var session = GameSession.Boot();
        session.Step();
        session.Find<CampaignRoute>().StartExplore(ExploreSettings.Default, 3);
        session.Step(2);
        // Read once the street has loaded, so only the finish can move the count.
        var plays = session.PlayRecord.Plays;

        Finish(session, won: true);

        Assert.Equal(plays, session.PlayRecord.Plays);
        // The counted win proves that the finish was handled, so the unchanged record is not just
        // a signal nobody heard.
        Assert.Equal(1, session.Host.Engine.Services.Get<ExplorePlay>().Run!.Wins);
    }
}
