/*
 * Plays drill rounds from start to result card on questions drawn from the shipped country facts.
 * The facts and the names missing from the globe are loaded once and shared by the tests, which
 * only read them. Choose hands them with a seed to DrillQuestions.Choose, and the list it returns
 * goes into a DrillRound that moves on only through Pick. Two tests call DrillQuestions.For
 * instead, to get the question of one named country.
 */
using _Project.Scripts.General;
using Globe.Facts;
using Host.Resources;
using Whereabouts.Game.Drills;
using Whereabouts.Game.General;

namespace Whereabouts.Tests.Game.Drills;

/// <summary>Drill rounds from the shipped facts: the questions a scope gives, the picks judged, and the result card.</summary>
public sealed class DrillRoundTests
{
    private static readonly ResourceStore Shipped = new(null);
    private static readonly CountryFactsTable Facts = CountryFactsTable.Load(Shipped);
    /// <summary>
    /// Holds the names that have no entity on the globe, so membership here means absent; OnGlobe
    /// turns it round.
    /// </summary>
    private static readonly HashSet<string> Globe = CountryFactsJoin.Load(Shipped).RowsWithoutEntity.Select(r => r.CommonName).ToHashSet();

    private static bool OnGlobe(string name) => !Globe.Contains(name);

    /// <summary>
    /// Accepts each code, so the flag test filters no question out here.
    /// </summary>
    private static bool AnyFlag(string code) => true;

    private static List<DrillQuestion> Choose(DrillKind kind, DrillScope scope, int seed = 7) =>
        DrillQuestions.Choose(kind, scope, Facts, OnGlobe, AnyFlag, seed);

    // A round of each drill, answered right on the even questions and by a near miss on the odd ones, to its result card.
    [Theory]
    [InlineData(DrillKind.Flag, "Flags \u00b7 The world")]
    [InlineData(DrillKind.Capital, "Capitals \u00b7 Europe")]
    [InlineData(DrillKind.Outline, "Outlines \u00b7 South America")]
    [InlineData(DrillKind.Neighbours, "Neighbours \u00b7 Africa")]
    public void A_round_of_ten_plays_to_its_result_card(DrillKind kind, string title)
    {
        // Each scope has to match the second half of the title given for its kind; Flag takes the
        // default arm and plays the world.
        var scope = kind switch
        {
            DrillKind.Capital => DrillScope.Continent("Europe"),
            DrillKind.Outline => DrillScope.Subregion("South America"),
            DrillKind.Neighbours => DrillScope.Continent("Africa"),
            _ => DrillScope.World,
        };
        var round = new DrillRound(kind, scope, Choose(kind, scope));
        Assert.Equal(DrillQuestions.PerRound, round.Questions.Count);
        Assert.Equal(round.Questions.Count, round.Questions.Select(q => q.Country.Cca3).Distinct().Count());
        Assert.All(round.Questions, q => Assert.True(scope.Includes(q.Country)));
        var expected = 0;
        // Each pass must finish exactly one question, because i decides whether it is answered
        // right or wrong. Ten questions give five even places, which is where "5 of 10 right"
        // comes from.
        for (var i = 0; !round.IsOver; i++)
        {
            Assert.Empty(round.ResultCard());
            var question = round.Current!;
            if (i % 2 == 0)
            {
                // A neighbours question needs all of its answers before the round moves on, so the
                // question is held in a local while its answers are picked.
                foreach (var answer in question.Answers) Assert.True(round.Pick(answer, 0));
                expected += LevelScore.Max;
            }
            else if (kind == DrillKind.Neighbours)
            {
                // Iceland has no land neighbour and so is never an answer. Using up the misses
                // with nothing found scores 0, which is why expected stays as it is.
                for (var m = 0; m < DrillRound.NeighbourMisses; m++) Assert.False(round.Pick("Iceland"));
            }
            else
            {
                // This needs a question whose answer is not Iceland at each odd place, so another
                // seed or scope can break it.
                Assert.False(round.Pick("Iceland", 500));
                expected += LevelScore.For(false, 500);
            }
        }
        Assert.Null(round.Current);
        // The score is grouped with the invariant culture, so 12500 would read "12,500" on a
        // machine of any locale.
        Assert.Equal([title, "5 of 10 right", "Score " + expected.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)], round.ResultCard());
        Assert.Throws<InvalidOperationException>(() => round.Pick("France"));
    }

    // code, the land neighbours the drill wants; Iceland and Japan have none, so the drill never asks them
    [Theory]
    [InlineData("CHN", "Afghanistan,Bhutan,Hong Kong,India,Kazakhstan,Kyrgyzstan,Laos,Macau,Mongolia,Myanmar,Nepal,North Korea,Pakistan,Russia,Tajikistan,Vietnam")]
    [InlineData("RUS", "Azerbaijan,Belarus,China,Estonia,Finland,Georgia,Kazakhstan,Latvia,Lithuania,Mongolia,North Korea,Norway,Poland,Ukraine")]
    [InlineData("BRA", "Argentina,Bolivia,Colombia,French Guiana,Guyana,Paraguay,Peru,Suriname,Uruguay,Venezuela")]
    [InlineData("ISL", "")]
    [InlineData("JPN", "")]
    public void The_neighbours_drill_wants_every_land_neighbour_of_the_facts_file(string code, string neighbours)
    {
        // The name filter lets everything through, so the answers are compared with the facts
        // alone and not with what the globe holds.
        var question = DrillQuestions.For(DrillKind.Neighbours, Facts.ByCode(code)!, Facts, _ => true, AnyFlag);
        if (neighbours.Length == 0)
        {
            Assert.Null(question);
            // One round shows only a few countries, so two seeds are drawn to look for the country
            // in more of them.
            Assert.DoesNotContain(Choose(DrillKind.Neighbours, DrillScope.World, seed: 1).Concat(Choose(DrillKind.Neighbours, DrillScope.World, seed: 2)),
                q => q.Country.Cca3 == code);
            return;
        }
        // This compares order as well as content, so the names in the test data must stay
        // alphabetical.
        Assert.Equal(neighbours.Split(','), question!.Answers);
    }

    [Fact]
    public void A_neighbours_question_ends_when_all_are_found_or_after_three_misses_and_scores_the_share_found()
    {
        var brazil = DrillQuestions.For(DrillKind.Neighbours, Facts.ByCode("BRA")!, Facts, OnGlobe, AnyFlag)!;
        // The same question is asked twice, so that the second shows what is reset once the first
        // has ended.
        var round = new DrillRound(DrillKind.Neighbours, DrillScope.World, [brazil, brazil]);
        Assert.True(round.Pick("Peru"));
        // A repeat, the named country and nothing picked cost nothing.
        Assert.False(round.Pick("Peru"));
        Assert.False(round.Pick("Brazil"));
        Assert.False(round.Pick(null));
        // Chile does not border Brazil, so these are the first two misses that count.
        Assert.True(round.Pick("Chile") is false && round.Pick("Spain") is false);
        // Only Peru is found, and the three free picks above left the misses at two.
        Assert.Equal((1, 2), (round.Found.Count, round.Misses));
        Assert.True(round.Pick("Bolivia"));
        Assert.False(round.Pick("Mexico"));
        // Mexico was the third miss and closed the question with Peru and Bolivia found.
        // Multiplying before dividing matters: in whole numbers, 2 divided by the answer count
        // would be 0.
        Assert.Equal(new DrillAnswer("Brazil", false, LevelScore.Max * 2 / brazil.Answers.Count), round.Answers[0]);
        Assert.Equal((0, 0), (round.Found.Count, round.Misses));
        foreach (var n in brazil.Answers) round.Pick(n);
        Assert.True(round.IsOver);
        Assert.Equal(new DrillAnswer("Brazil", true, LevelScore.Max), round.Answers[1]);
    }

    [Fact]
    public void A_small_scope_asks_each_of_its_countries_once_and_an_empty_one_is_refused_with_a_reason()
    {
        // The subregion has five countries, fewer than a full round, so the list comes back short
        // and is not padded with repeats.
        var questions = Choose(DrillKind.Capital, DrillScope.Subregion("Australia and New Zealand"));
        Assert.Equal(["Australia", "Christmas Island", "Cocos (Keeling) Islands", "New Zealand", "Norfolk Island"], questions.Select(q => q.Country.CommonName).Order());
        Assert.Equal("Which country's capital is Canberra?", questions.Single(q => q.Country.Cca3 == "AUS").Prompt);
        // None of the five has a land neighbour, so Choose returns an empty list without failing;
        // it is the DrillRound constructor that refuses it.
        var empty = Choose(DrillKind.Neighbours, DrillScope.Subregion("Australia and New Zealand"));
        var error = Assert.Throws<ArgumentException>(() => new DrillRound(DrillKind.Neighbours, DrillScope.Subregion("Australia and New Zealand"), empty));
        Assert.Contains("has no question in Australia and New Zealand", error.Message);
    }
}
