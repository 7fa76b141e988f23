using _Project.Scripts.General;
using _Project.Scripts.UI;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Money;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.Settings;
using Whereabouts.UI.Settings;

namespace Whereabouts.Game.Sound;

/// <summary>
/// Turns the level's events into sounds: a click per button, a whoosh per fly transition, a tick
/// when the name under the aim changes, a chime or a low tone on the judgement, coins on a credit,
/// and the street's ambience from the start of the level.
/// </summary>
public sealed class GameSounds : InjectedMono
{
    /// <summary>The street's ambience bed.</summary>
    public string Ambience = SoundNames.Ambience(default);

    [In] private MoneySystem _money = null!;

    private string? _lastName;
    private Action<Button>? _onClick;
    private Action<int>? _onCredit;

    public override void OnSyncStart()
    {
        GameSettings.ApplyAudio(Engine);
        _signalBus.Sub<GameUiData>(OnGameUi);
        _signalBus.Sub<DiAdapter.PickJudged>(OnJudged);
        _signalBus.Sub<StartMenu.OnStartLevel>(_ => Engine.Audio.PlayAmbience(Ambience));
        _onClick = _ => Engine.Audio.PlayEffect(SoundNames.Click);
        _onCredit = _ => Engine.Audio.PlayEffect(SoundNames.Coins);
        Engine.Ui.ButtonClicked += _onClick;
        _money.Credited += _onCredit;
    }

    protected override void OnDestroy()
    {
        if (_onClick != null) Engine.Ui.ButtonClicked -= _onClick;
        if (_onCredit != null && _money is { IsAlive: true }) _money.Credited -= _onCredit;
    }

    private void OnGameUi(GameUiData data)
    {
        switch (data.gameUiActionType)
        {
            case GameUiActionType.ShowFog:
                Engine.Audio.PlayEffect(SoundNames.Whoosh);
                break;
            case GameUiActionType.CountryName:
                var name = data.name ?? "";
                if (name.Length > 0 && name != _lastName) Engine.Audio.PlayEffect(SoundNames.Tick);
                _lastName = name;
                break;
        }
    }

    private void OnJudged(DiAdapter.PickJudged judged) =>
        Engine.Audio.PlayEffect(judged.IsWin ? SoundNames.Win : SoundNames.Miss);
}
