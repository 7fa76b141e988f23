using Template.Scripts.DI;
using Template.Scripts.Money;
using Whereabouts.Progression.Review;

namespace Template.Scripts.UI.WinLose;

/// <summary>Closes a level: credits a win, shows the success or fail view, and leads on or back.</summary>
public class FinishLevelHandler : InjectedMono
{
    /// <summary>The level's result, fired by the level flow.</summary>
    public struct FinishSignal
    {
        public bool IsWin;

        /// <summary>Points earned; credited on a win and shown on either view.</summary>
        public int AmountOfPoints;

        /// <summary>On a win, whether the success view shows its earnings panel.</summary>
        public bool ShowPoints;
    }

    [In] private MoneySystem _money = null!;

    // Absent where the system object has no campaign route: then Next and Replay go straight to the progression.
    [In] private CampaignRoute? _route = null;

    internal FinishView _success = null!;

    internal FinishView _fail = null!;

    public override void OnSyncStart() => _signalBus.Sub<FinishSignal>(OnFinishLevel);

    public void OnFinishLevel(FinishSignal obj)
    {
        if (obj.IsWin)
        {
            _money.Add(obj.AmountOfPoints);
            _success.Show(obj.ShowPoints, obj.AmountOfPoints);
        }
        else
        {
            // The fail view never shows its panel, but its amount text is still written.
            _fail.Show(false, obj.AmountOfPoints);
        }
    }

    public void OnPressReplay()
    {
        if (_route != null) _route.Replay();
        else _sceneProgression.ReloadScene();
    }

    public void OnPressNext()
    {
        if (_route != null) _route.Next();
        else _sceneProgression.LoadNextScene(true);
    }
}
