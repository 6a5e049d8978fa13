using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.UI;

/// <summary>
/// The root of a UI tree, laid out at <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/> canvas units
/// (origin top left, y down) and scaled to the window. Higher <see cref="SortOrder"/> draws on top.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int SortOrder { get; set; }

    protected internal override void OnActivated() => Engine.Ui.AddCanvas(this);

    protected internal override void OnDeactivated() => Engine.Ui.RemoveCanvas(this);
}
