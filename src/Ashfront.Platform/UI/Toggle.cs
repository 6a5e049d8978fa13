using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>An on/off control; tapping it (through its button) flips <see cref="IsOn"/> and reports the new value.</summary>
public sealed class Toggle : Component
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            if (Checkmark is not null) Checkmark.SceneObject.SetSwitchedOn(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without reporting it, for initial set-up.</summary>
    public void SetIsOnQuietly(bool value)
    {
        _isOn = value;
        if (Checkmark is not null) Checkmark.SceneObject.SetSwitchedOn(value);
    }
}
