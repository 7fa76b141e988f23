using Host.Logging;
using Host.UI;
using Whereabouts.Progression.Daily;
using Whereabouts.UI.Daily;
using Whereabouts.UI.Review;

namespace EndToEnd.Tests;

/// <summary>The daily five from the start menu: five levels of the day, a result card, once a day, the campaign untouched.</summary>
[Collection("Engine")]
public sealed class DailyPlaythroughTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_day_s_five_play_in_order_end_on_a_copyable_result_and_leave_the_campaign_as_it_was(bool fromMenu)
    {
        using var log = Log.Capture();
        using var session = GameSession.Boot(reachedLevel: 3);
        // From the menu it is today's five; from the command line any day's, which does not count as played.
        var today = fromMenu ? DateOnly.FromDateTime(GameSession.Now.LocalDateTime) : new DateOnly(2027, 3, 1);
        var five = DailyChoice.For(today, GameSession.LevelCount);
        var keys = (session.CurrentScene, session.TotalFinishedScenes);
        session.Step();

        if (fromMenu) session.Click(LevelPlay.MenuButton(session, "DailyButton").SceneObject);
        else session.Host.Engine.Scenes.LoadScene(session.Host.Engine.Services.Get<DailyRuns>().Begin(today, GameSession.LevelCount, countsAsToday: false).Current);
        session.Step(fromMenu ? 1 : 2);
        var wins = new[] { true, false, true, true, false };
        var scores = new List<int>();
        for (var i = 0; i < five.Length; i++)
        {
            Assert.Equal(five[i], session.Scene.BuildIndex);
            Assert.Equal($"Daily {i + 1} of 5", session.Find<ReviewMark>().Text);
            session.PlayToGlobeSelect();
            if (wins[i]) LevelPlay.PickAnswer(session);
            else LevelPlay.PickWrongCountry(session);
            LevelPlay.WaitForFinishScreen(session);
            // A right pick scores the full 5,000; a miss scores by its distance, less.
            var score = session.Find<_Project.Scripts.States.GlobeSelect>().Result!.Value.Score;
            if (wins[i]) Assert.Equal(5000, score);
            else Assert.InRange(score, 0, 4999);
            scores.Add(score);
            if (!wins[i])
            {
                // A miss's Replay plays the same level again, as practice: the run keeps the first score.
                session.Click(session.FinishButton(session.Finish._fail, "ReplayButton"));
                session.Step(2);
                Assert.Equal(five[i], session.Scene.BuildIndex);
                Assert.Equal($"Daily {i + 1} of 5", session.Find<ReviewMark>().Text);
                session.PlayToGlobeSelect();
                LevelPlay.PickAnswer(session);
                LevelPlay.WaitForFinishScreen(session);
            }
            // After a miss, the replay was won.
            session.Click(session.FinishButton(session.Finish._success, "NextButton"));
            session.Step();
        }

        var card = session.Find<DailyCard>();
        Assert.True(card.Shown);
        var text = $"Whereabouts daily {DailyChoice.DateText(today)}: {string.Join(' ', scores)} = {scores.Sum()} of 25000";
        Assert.Equal(text, card.ResultText);
        session.Click(LevelPlay.Named(card, "CopyButton").SceneObject);
        Assert.Equal(text, session.Host.Engine.Application.CopiedText);
        Assert.Equal(keys, (session.CurrentScene, session.TotalFinishedScenes));
        Assert.Equal(0, session.PlayRecord.Plays);
        Assert.Equal(fromMenu ? today.DayNumber : 0, session.PlayRecord.DailyDay);

        session.Click(LevelPlay.Named(card, "DoneButton").SceneObject);
        session.Step(2);
        Assert.Equal(3, session.Scene.BuildIndex);
        Assert.Null(session.Host.Engine.Services.Get<DailyRuns>().Current);
        Assert.False(session.Find<ReviewMark>().Shown);
        Assert.Equal(keys, (session.CurrentScene, session.TotalFinishedScenes));

        if (!fromMenu) return;
        // Once a day: the button shows the day's result again instead of a new run.
        session.Click(LevelPlay.MenuButton(session, "DailyButton").SceneObject);
        session.Step();
        Assert.Equal(3, session.Scene.BuildIndex);
        Assert.True(session.Find<DailyCard>().Shown);
        Assert.Equal(text, session.Find<DailyCard>().ResultText);
        Assert.Empty(log.Errors);
    }
}
