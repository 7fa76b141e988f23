/*
 * Checks how the finish screen answers a FinishSignal: which view it shows, what amount it prints,
 * and whether the money balance changes. Build prepares a host with a known balance and a loaded
 * finish screen, then each test fires signals on the shared bus and reads the money system, the
 * preferences and the views. The bus is reached through the static MonoDI instance, so a scene
 * must be built before a signal is fired.
 */
using Host.Headless;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Levels;
using Template.Scripts.Money;
using Template.Scripts.Services.Analytics;
using Template.Scripts.UI.WinLose;
using Whereabouts.Progression.Levels;
using Whereabouts.Services.Analytics;
using Whereabouts.UI.Layout;

namespace Whereabouts.Tests.Shell;

[Collection("Engine")]
public sealed class ShellFinishScreenTests
{
    /// <summary>
    /// The analytics service and the stored balance go in before the scene loads, so that the
    /// system object starts with both in place.
    /// </summary>
    private static FinishLevelHandler Build(HeadlessHost host, int balance)
    {
        host.Engine.Services.Add<IAnalyticsKit>(new RecordingAnalyticsKit());
        host.Engine.Prefs.SetInt(MoneySystem.PlayerMoneyPrefsId, balance);
        FinishLevelHandler handler = null!;
        host.Load("finish", _ =>
        {
            BootScene.SystemObject();
            handler = FinishLayout.Build(ShellScenes.Canvas());
        });
        host.Step();
        return handler;
    }

    /// <summary>
    /// The holder is a direct child of the handler, and the view that gets switched on and off is
    /// the holder's first child, so the order of children matters.
    /// </summary>
    private static SceneObject View(FinishLevelHandler h, string holder) => h.SceneObject.Transform.Children
        .Select(c => c.SceneObject).First(o => o.Name == holder).Transform.Children[0].SceneObject;

    private static Text EarnText(SceneObject view) =>
        view.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.Name == "EarnText");

    /// <summary>
    /// The row that is hidden or shown is the text's parent, not the text itself.
    /// </summary>
    private static SceneObject Earn(SceneObject view) => EarnText(view).Transform.Parent!.SceneObject;

    /// <summary>
    /// The balance starts at 10. A win of 20 gives 30 even when the points are hidden, while a loss
    /// leaves 10 and hides the row although ShowPoints is true. The text is filled in either way.
    /// </summary>
    [Theory]
    [InlineData(true, 20, true, 30, true, false, true, "$20")]
    [InlineData(true, 20, false, 30, true, false, false, "$20")]
    [InlineData(true, 0, true, 10, true, false, true, "$0")]
    [InlineData(false, 20, true, 10, false, true, false, "$20")]
    public void Finish_credits_a_win_only_and_shows_the_amount(bool isWin, int points, bool showPoints, int balanceAfter,
        bool successShown, bool failShown, bool earnShown, string text)
    {
        using var host = new HeadlessHost();
        var handler = Build(host, balance: 10);
        var success = View(handler, "SuccessView");
        var fail = View(handler, "FailView");
        Assert.False(success.ActiveSelf);
        Assert.False(fail.ActiveSelf);

        MonoDI.Instance.SignalBus!.Fire(new FinishLevelHandler.FinishSignal { IsWin = isWin, AmountOfPoints = points, ShowPoints = showPoints });

        Assert.Equal(balanceAfter, host.Find<MoneySystem>().PlayerMoney);
        // The new balance must already be in the preferences, with no frame stepped after the
        // signal.
        Assert.Equal(balanceAfter, host.Engine.Prefs.GetInt(MoneySystem.PlayerMoneyPrefsId));
        Assert.Equal((successShown, failShown), (success.ActiveSelf, fail.ActiveSelf));
        var shown = isWin ? success : fail;
        Assert.Equal(earnShown, Earn(shown).ActiveSelf);
        Assert.Equal(text, EarnText(shown).Value);
    }

    /// <summary>
    /// Two wins of 20 make 40, and the loss between them adds nothing. A later result does not hide
    /// the view of an earlier one.
    /// </summary>
    [Fact]
    public void Two_results_credit_twice_and_leave_both_views_up_and_a_view_without_text_raises_nothing()
    {
        using var host = new HeadlessHost();
        var handler = Build(host, balance: 0);
        var bus = MonoDI.Instance.SignalBus!;
        bus.Fire(new FinishLevelHandler.FinishSignal { IsWin = true, AmountOfPoints = 20, ShowPoints = true });
        bus.Fire(new FinishLevelHandler.FinishSignal { IsWin = false, AmountOfPoints = 20 });
        bus.Fire(new FinishLevelHandler.FinishSignal { IsWin = true, AmountOfPoints = 20, ShowPoints = true });
        Assert.Equal(40, host.Find<MoneySystem>().PlayerMoney);
        Assert.True(View(handler, "SuccessView").ActiveSelf);
        Assert.True(View(handler, "FailView").ActiveSelf);

        // This view has no earn text at all; showing it must still activate it without throwing.
        var bare = new SceneObject("Bare").AddComponent(new FinishView { _view = new SceneObject("BareView") });
        bare.Show(true, 5);
        Assert.True(bare._view.ActiveSelf);
    }
}
