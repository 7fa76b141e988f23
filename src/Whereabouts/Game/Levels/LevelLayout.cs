using _Project.Scripts.General;
using _Project.Scripts.UI;
using Host.Rendering;
using Host.SceneGraph;
using Template.Scripts.FSM;
using Whereabouts.Game.UI;
using Whereabouts.UI.Layout;

namespace Whereabouts.Game.Levels;

/// <summary>The pieces of a built level scene that its players and tests reach for.</summary>
public sealed record LevelLayout(
    SceneObject System,
    Camera Camera,
    LightHandler LightHandler,
    StateMachine StateMachine,
    LevelData LevelData,
    DiAdapter DiAdapter,
    CosmoManager Cosmo,
    SceneObject Street,
    GameUiManager Ui,
    ShellUiParts Shell,
    Example Example,
    LevelDebrief Debrief);
