using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.Settings;
using Whereabouts.Game.Explore;
using Whereabouts.Progression.Review;
using Whereabouts.UI.Panels;
using Whereabouts.UI.Settings;

namespace Whereabouts.UI.Explore;

/// <summary>The start menu's Explore page: the run's choices, kept in the settings, and Play.</summary>
public class ExplorePanel : InjectedMono
{
    public const string Title = "Explore";
    public const string PlayCaption = "Play";

    [In] private CampaignRoute? _route = null;

    internal SceneObject _view = null!;
    internal Text[] _values = [];
    internal Text _note = null!;

    private StackedPanel? _panel;

    private StackedPanel Panel => _panel ??= new StackedPanel(_view, Close);

    /// <summary>The seed a run from Play gets; a new one each time unless a caller fixes it.</summary>
    public Func<int> NextSeed { get; set; } = () => Random.Shared.Next(ChallengeCode.MaxSeed + 1);

    public bool Shown => _view.ActiveSelf;

    public override void OnSyncStart() => _view.SetActive(false);

    public void Open()
    {
        _note.Value = "";
        Refresh();
        _view.SetActive(true);
        PanelStack.For(SceneObject).Opened(Panel);
    }

    public void Close()
    {
        _view.SetActive(false);
        PanelStack.For(SceneObject).Closed(Panel);
    }

    /// <summary>Moves a row's choice on (1) or back (−1).</summary>
    public void Step(int row, int direction)
    {
        GameSettings.ExploreRows[row].Step(direction);
        _note.Value = "";
        Refresh();
    }

    /// <summary>Starts a run with the choices shown; a scope with no street to play says so and stays open.</summary>
    public void Play()
    {
        if (_route == null || !_route.StartExplore(GameSettings.Explore, NextSeed()))
        {
            _note.Value = "No country there has a street yet: choose another place.";
            return;
        }
        Close();
    }

    private void Refresh()
    {
        for (var i = 0; i < _values.Length; i++) _values[i].Value = GameSettings.ExploreRows[i].Shown();
    }
}
