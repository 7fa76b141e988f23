using Host.Runtime;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.Utils;
using Whereabouts.UI.Panels;
using Whereabouts.UI.Settings;

namespace Template.Scripts.UI.Settings;

/// <summary>
/// The settings panel: opens from its button, closes on a release outside the interface, shows
/// each stored setting on its row and changes it (stored and applied at once), shows "About the
/// map", switches the haptic choice when that row is laid out, and opens the privacy policy.
/// </summary>
public class SettingsHandler : Behaviour
{
    public const string DefaultPrivacyPolicyUrl = "https://whereabouts.example/privacy";

    /// <summary>The text resource of the "About the map" card, shown under the version: the map's choices and the licences of the data and fonts.</summary>
    public const string AboutResource = "Text/AboutTheMap";

    private static readonly string HapticId = "Haptic";

    internal string _url = DefaultPrivacyPolicyUrl;

    internal SceneObject _view = null!;

    internal SceneObject? _hapticOn;

    internal SceneObject? _hapticOff;

    internal SceneObject? _about;

    internal Text? _aboutText;

    /// <summary>Each row's value label and the setting it shows.</summary>
    internal List<(Text Label, SettingDefinition Setting)> _rows = new();

    private bool _isOpen;

    // The release that opened the panel was over the button that opened it, which may be gone now.
    private int _openedOnFrame = -1;

    // The release that closed the card was over it, though the card is gone by LateUpdate.
    private bool _aboutClosedThisFrame;

    public bool IsOpen => _isOpen;

    public bool IsAboutOpen => _about is { ActiveSelf: true };

    private StackedPanel? _panel;
    private StackedPanel? _aboutPanel;

    private StackedPanel Panel => _panel ??= new StackedPanel(_view, CloseView);

    private StackedPanel AboutPanel => _aboutPanel ??= new StackedPanel(_about!, CloseAbout);

    private PanelStack Stack => PanelStack.For(SceneObject);

    /// <summary>Raised when the panel opens or closes, with whether it is open now.</summary>
    public event Action<bool>? OpenChanged;

    /// <summary>
    /// Haptics are on unless "Haptic" holds exactly 1, so 1 is stored for off and 0 for on: the
    /// value read back is the one written.
    /// </summary>
    public static bool IsHaptic
    {
        get => Engine.Current.Prefs.GetInt(HapticId, 0) != 1;
        set => Engine.Current.Prefs.SetInt(HapticId, value ? 0 : 1);
    }

    public static string ColoursCaption(ColourScheme scheme) => GameSettings.ColoursSetting.Format(scheme);

    protected override void Awake()
    {
        CloseView();
        UpdateView();
    }

    protected override void LateUpdate()
    {
        var aboutClosed = _aboutClosedThisFrame;
        _aboutClosedThisFrame = false;
        if (!_isOpen || !PrimaryPointer.WentUp(Input) || Time.FrameCount == _openedOnFrame) return;
        // Under the about card the release is the card's.
        if (IsAboutOpen) return;
        if (!aboutClosed && !UiHelper.IsOnUi()) CloseView();
        UpdateView();
    }

    public void OpenView()
    {
        if (_isOpen)
        {
            CloseView();
            return;
        }
        _view.SetActive(true);
        _isOpen = true;
        _openedOnFrame = Time.FrameCount;
        Stack.Opened(Panel);
        UpdateView();
        OpenChanged?.Invoke(true);
    }

    public void CloseView()
    {
        var was = _isOpen;
        _view.SetActive(false);
        _about?.SetActive(false);
        _isOpen = false;
        if (!was) return;
        Stack.Closed(Panel);
        OpenChanged?.Invoke(false);
    }

    public void UpdateView()
    {
        var on = IsHaptic;
        _hapticOn?.SetActive(on);
        _hapticOff?.SetActive(!on);
        foreach (var (label, setting) in _rows) label.Value = setting.Shown();
    }

    public void OnEnableHaptic() => IsHaptic = true;

    public void OnDisableHaptic() => IsHaptic = false;

    public void OpenPrivacyPolicy() => Engine.Application.OpenUrl(_url);

    /// <summary>Moves the setting one step up (+1) or down (−1), or to its next choice, and shows it.</summary>
    public void ChangeSetting(SettingDefinition setting, int direction)
    {
        setting.Step(direction);
        UpdateView();
    }

    public void OpenAbout()
    {
        if (_about == null) return;
        if (_aboutText != null)
            _aboutText.Value = $"Whereabouts {BuildVersion.Shown}\n\n" +
                (Engine.Resources.LoadText(AboutResource) ?? "The map notes are missing from this copy of the game.");
        _about.SetActive(true);
        // It replaces the settings panel it was opened from; closing it brings the panel back.
        Stack.Opened(AboutPanel);
    }

    public void CloseAbout()
    {
        if (_about is not { ActiveSelf: true }) return;
        _about.SetActive(false);
        _aboutClosedThisFrame = true;
        Stack.Closed(AboutPanel);
    }
}
