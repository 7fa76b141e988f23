/*
 * Writes the flow's start and finish signals to a text, and can fire the finish signal itself,
 * which comes back through its own subscription once OnSyncStart has run.
 */
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.WinLose;

namespace _Project.Scripts.General;

/// <summary>A debug label of the level flow: shows the loop's start and its result.</summary>
public class Example : InjectedMono
{
    /// <summary>
    /// May be null; the handlers then skip the write.
    /// </summary>
    public Text? _text;

    public override void OnSyncStart()
    {
        _signalBus.Sub<StartMenu.OnStartLevel>(OnStartLevel);
        _signalBus.Sub<FinishLevelHandler.FinishSignal>(OnFinishLevel);
    }

    private void OnStartLevel(StartMenu.OnStartLevel obj)
    {
        if (_text != null) _text.Value = "Game Loop";
    }

    private void OnFinishLevel(FinishLevelHandler.FinishSignal obj)
    {
        if (_text != null) _text.Value = obj.IsWin ? "Win" : "Lose";
    }

    /// <summary>
    /// Reports the constant default points, not the finishAmount a DiAdapter instance may have been
    /// given.
    /// </summary>
    public void OnWin() =>
        _signalBus.Fire(new FinishLevelHandler.FinishSignal { IsWin = true, AmountOfPoints = DiAdapter.FinishAmount, ShowPoints = true });

    public void OnFail() =>
        _signalBus.Fire(new FinishLevelHandler.FinishSignal { IsWin = false, AmountOfPoints = DiAdapter.FinishAmount, ShowPoints = false });
}
