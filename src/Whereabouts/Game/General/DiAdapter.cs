using _Project.Scripts.UI;
using Template.Scripts.DI;
using Template.Scripts.Services;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.General;

namespace _Project.Scripts.General;

/// <summary>The flow states' bridge to the signal bus and the wait system.</summary>
public class DiAdapter : InjectedMono
{
    /// <summary>The points a finished level reports by default, won or lost; Config/Rewards.json may set others.</summary>
    public const int FinishAmount = 20;

    /// <summary>The points this level's finish reports; a win credits them.</summary>
    public int finishAmount = FinishAmount;

    public enum DiAdapterActionType
    {
        CountrySelected = 0,
    }

    /// <summary>The pick has been judged, at the moment the blink starts.</summary>
    public readonly record struct PickJudged(bool IsWin);

    [In] protected WaitSystem _waitSystem = null!;

    /// <summary>The player has confirmed a pick; never reset during the level.</summary>
    public bool Selected { get; set; }

    public override void OnSyncStart() => _signalBus.Sub<DiAdapterData>(OnDiAdapterData);

    public void SendData(GameUiData gameUiData) => _signalBus.Fire(gameUiData);

    public void SendData(LightSetting lightSetting) => _signalBus.Fire(lightSetting);

    /// <summary>Fires whether the pick was right, for the judgement's sound and mark.</summary>
    public void SendJudgement(bool win) => _signalBus.Fire(new PickJudged(win));

    /// <summary>Fires the judged pick, for the finish card, the debrief and analytics.</summary>
    public void SendData(LevelResult result) => _signalBus.Fire(result);

    public void OnWin(float time) => _waitSystem.WaitRoutine(time, OnWin);

    public void OnWin() =>
        _signalBus.Fire(new FinishLevelHandler.FinishSignal { IsWin = true, AmountOfPoints = finishAmount, ShowPoints = true });

    public void OnFail(float time) => _waitSystem.WaitRoutine(time, OnFail);

    public void OnFail() =>
        _signalBus.Fire(new FinishLevelHandler.FinishSignal { IsWin = false, AmountOfPoints = finishAmount, ShowPoints = false });

    private void OnDiAdapterData(DiAdapterData obj)
    {
        if (obj.actionType == DiAdapterActionType.CountrySelected) Selected = true;
    }
}
