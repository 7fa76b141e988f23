using Host.Runtime;
using Host.SceneGraph;
using Template.Scripts.Utils;

namespace Template.Scripts.UI.Settings;

/// <summary>
/// The settings panel: opens from its button, closes on a release outside the interface, shows and
/// switches the haptic choice, and opens the privacy policy.
/// </summary>
public class SettingsHandler : Behaviour
{
    public const string DefaultPrivacyPolicyUrl = "https://whereabouts.example/privacy";

    private static readonly string HapticId = "Haptic";

    internal string _url = DefaultPrivacyPolicyUrl;

    internal SceneObject _view = null!;

    internal SceneObject _hapticOn = null!;

    internal SceneObject _hapticOff = null!;

    private bool _isOpen;

    public bool IsOpen => _isOpen;

    /// <summary>
    /// Haptics are on unless "Haptic" holds exactly 1, so 1 is stored for off and 0 for on: the
    /// value read back is the one written.
    /// </summary>
    public static bool IsHaptic
    {
        get => Engine.Current.Prefs.GetInt(HapticId, 0) != 1;
        set => Engine.Current.Prefs.SetInt(HapticId, value ? 0 : 1);
    }

    protected override void Awake()
    {
        CloseView();
        UpdateView();
    }

    protected override void LateUpdate()
    {
        if (!_isOpen || !PrimaryPointer.WentUp(Input)) return;
        if (!UiHelper.IsOnUi()) CloseView();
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
    }

    public void CloseView()
    {
        _view.SetActive(false);
        _isOpen = false;
    }

    public void UpdateView()
    {
        var on = IsHaptic;
        _hapticOn.SetActive(on);
        _hapticOff.SetActive(!on);
    }

    public void OnEnableHaptic() => IsHaptic = true;

    public void OnDisableHaptic() => IsHaptic = false;

    public void OpenPrivacyPolicy() => Engine.Application.OpenUrl(_url);
}
